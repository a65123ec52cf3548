using System.Collections;

namespace Kestro;

// Captures are saved as PNG files in the read-write folder. Rectangles are in screen pixels.
public static partial class UIUtils
{
    public static Texture CaptureScreenShot(Rect rect, string name) =>
        SaveCapture(Renderer.Capture(rect), name, "截屏了一张图片: ");

    /// <summary>Steps that capture the element at the end of the frame, if it still exists then.</summary>
    public static IEnumerator CaptureScreenShot(SceneObject element, string name)
    {
        yield return Wait.EndOfFrame;
        if (!element.IsDestroyed)
            CaptureScreenShot(GetScreenCoordinates(element, GameEntryBase.UICamera), name);
    }

    /// <summary>Captures a rectangle of what the camera sees, whatever the screen shows.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect, string name) =>
        SaveCapture(CaptureView(camera, rect, rect.Size), name, "截屏了一张照片: ");

    internal static Texture CaptureView(Camera camera, Rect rect, Vector2 size)
    {
        Vector2 OnScreen(Vector2 pixel) => Camera.UIToScreen(camera.ScreenToWorld(new Vector3(pixel, 0)).AsVector2());

        return Renderer.Capture(Rect.Between(OnScreen(rect.Min), OnScreen(rect.Max)), size);
    }

    public static Rect GetScreenCoordinates(SceneObject element, Camera camera)
    {
        Vector2 Project(Vector2 corner) => camera.WorldToScreen(element.ToWorld(new Vector3(corner, 0))).AsVector2();

        var (min, max) = (Project(element.Rect.Min), Project(element.Rect.Max));
        return new Rect(min, max - min);
    }

    private static Texture SaveCapture(Texture capture, string name, string notice)
    {
        var path = $"{FileUtils.GetReadWritePath("CacheImage")}{name}.png";
        File.WriteAllBytes(path, capture.ToPng());
        GMDebug.Log(notice + path);
        return capture;
    }
}
