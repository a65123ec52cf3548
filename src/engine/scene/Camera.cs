namespace Kestro.Engine;

/// <summary>An orthographic view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    /// <summary>The world height that the screen shows. Everything is drawn through this view.</summary>
    public const float UIHeight = 10;

    /// <summary>The camera whose object is tagged "MainCamera".</summary>
    public static Camera? Main => Stage.FindAll<Camera>().Find(camera => camera.Owner.Tag == "MainCamera");

    /// <summary>Half of the world height in view.</summary>
    public float HalfHeight { get; set; } = UIHeight / 2;

    private static Vector3 ScreenCenter => new(Screen.Width / 2f, Screen.Height / 2f, 0);

    public static Vector2 ScreenToUI(Vector2 pixel) => (pixel - ScreenCenter.AsVector2()) * UIHeight / Screen.Height;

    public static Vector2 UIToScreen(Vector2 world) => world * Screen.Height / UIHeight + ScreenCenter.AsVector2();

    /// <summary>Screen pixels (and a distance in front of the camera) as a world point.</summary>
    public Vector3 ScreenToWorld(Vector3 pixel) => Owner.Position + (pixel - ScreenCenter) / PixelsPerUnit();

    public Vector3 WorldToScreen(Vector3 world) => (world - Owner.Position) * PixelsPerUnit() + ScreenCenter;

    private Vector3 PixelsPerUnit() => new(new Vector2(Screen.Height / (2 * HalfHeight)), 1);
}
