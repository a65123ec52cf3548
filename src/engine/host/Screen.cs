namespace Kestro.Engine;

/// <summary>The picture that the game draws, in pixels. Screen positions count from its lower-left corner.</summary>
public static class Screen
{
    /// <summary>The size that templates are laid out for, in canvas units.</summary>
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public static int Width { get; private set; } = 1080;
    public static int Height { get; private set; } = 1920;

    public static void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        BakedPictures.Clear();
        Stage.MarkReordered();
    }
}
