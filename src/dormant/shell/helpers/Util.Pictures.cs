using Kestro;
using SkiaSharp;

public static partial class Util
{
    private const int BlurShrink = 4;
    private const float BlurSpread = 3;
    private const uint BlurTint = 0xFFD9D9D9;

    /// <summary>A switch for hosts that are short of memory. No helper here heeds it.</summary>
    public static bool AlwaysSmallMem { get; set; }

    /// <summary>Sets the alpha of every graphic below an active object, hidden ones included.</summary>
    public static void SetGoAlpha(SceneObject? go, float alpha)
    {
        if (go is not { IsDestroyed: false, Active: true })
            return;
        foreach (var graphic in go.GetAllBelow<Graphic>(includeInactive: true))
            graphic.Color = graphic.Color with { A = alpha };
    }

    public static void SetGoIsRaycastTarget(SceneObject go, bool isTarget) =>
        go.GetOrAdd<CanvasGroup>().BlocksPointer = isTarget;

    /// <summary>What the camera would show on a screen of the rectangle's size.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect)
    {
        var width = Screen.Height * rect.Width / rect.Height;
        var view = new Rect((Screen.Width - width) / 2, 0, width, Screen.Height);
        return UIUtils.CaptureView(camera, view, rect.Size);
    }

    /// <summary>Replaces the target with a blurred and slightly dimmed source, at the target's size.</summary>
    public static void OnBlurTexture(Texture? source, ref Texture? target)
    {
        if (source is null || target is null)
            return;
        var small = Redraw(source, source.Width / BlurShrink, source.Height / BlurShrink);
        var edges = SKRect.Create(small.Width, small.Height);
        using var blur = SKImageFilter.CreateBlur(BlurSpread, BlurSpread, SKShaderTileMode.Clamp, null, edges);
        using var dim = SKColorFilter.CreateLighting(BlurTint, SKColors.Black);
        using var paint = new SKPaint { ImageFilter = blur, ColorFilter = dim };
        target = Redraw(Redraw(small, small.Width, small.Height, paint), target.Width, target.Height);
    }

    private static Texture Redraw(Texture source, int width, int height, SKPaint? paint = null) =>
        Texture.Draw(Math.Max(width, 1), Math.Max(height, 1), canvas => canvas.DrawImage(
            source.Pixels, canvas.DeviceClipBounds, new SKSamplingOptions(SKFilterMode.Linear), paint));
}
