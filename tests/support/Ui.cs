using System.Xml.Linq;

namespace Kestro.Tests;

/// <summary>Small screens for tests, written as templates.</summary>
internal static class Ui
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>Builds the elements on a root canvas and returns that canvas.</summary>
    public static SceneObject Build(string elements)
    {
        Screen.Resize(540, 960);
        var canvas = new Template("Canvas", XElement.Parse($"<CanvasScaler>{elements}</CanvasScaler>")).Instantiate();
        Frames.Step();
        return canvas;
    }

    /// <summary>A point in canvas units, from the middle of the screen, as a world point.</summary>
    public static Vector2 At(float x, float y) => new Vector2(x, y) * Camera.UIHeight / Screen.CanvasSize.Y;

    public static Color ColorAt(float x, float y)
    {
        var pixel = Camera.UIToScreen(At(x, y));
        return Renderer.Capture().GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
