public static partial class Util
{
    /// <summary>A picture of a rectangle of the screen, in pixels; its size is cut to whole numbers.</summary>
    public static Texture CaptureScreenshot2(Rect rect) => Renderer.Capture(rect);
}
