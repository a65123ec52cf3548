namespace Kestro;

public static class KSCameraUtils
{
    /// <summary>Whether the main camera sees the point. Without one, nothing is in view.</summary>
    public static bool IsInView(Vector3 worldPos) => Camera.Main is { } camera && IsInView(worldPos, camera);

    /// <summary>Whether the point is in front of the camera and within the screen's edges.</summary>
    public static bool IsInView(Vector3 worldPos, Camera camera) =>
        camera.WorldToScreen(worldPos) is { X: >= 0, Y: >= 0, Z: > 0 } pixel
        && pixel.X <= Screen.Width && pixel.Y <= Screen.Height;
}
