using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestro.Desktop;

/// <summary>The native window. The game is drawn straight into its surface, 9:16 between black bars.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.85f;
    private const int TallestRender = 1920;
    private const int IconSize = 128;

    private static readonly string[] WaylandVariables = ["XDG_RUNTIME_DIR", "WAYLAND_DISPLAY", "WAYLAND_SOCKET"];

    private readonly Renderer renderer = new();
    private SKSurface? view;
    private SKSurface? smallerView;
    private SKRectI viewArea;
    private bool exposed;

    public GameWindow()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Through XInput 2 each button event comes twice, from the device and from the pointer that it drives. The
        // pair is one click only while it comes in order; a window manager's grab to focus and raise holds the second
        // back past an instant click's release, and it became a click of its own. The core events come once.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0");
        // Looking for Wayland where there can be none prints errors of its own.
        if (OperatingSystem.IsLinux() && WaylandVariables.All(name => Environment.GetEnvironmentVariable(name) is null))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // With no display, SDL falls back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartException("There is no display to open a window on.");
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        SDL_Rect display;
        var hasDisplay = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &display);
        var units = hasDisplay ? (int)(display.h * ShareOfDisplay / 16) : 60;
        Handle = SDL_CreateWindow(
            Device.AppName, units * 9, units * 16,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (Handle is null)
            throw new StartException($"The window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, 216, 384);
        Device.OpenUrl = address => SDL_OpenURL(address);
        Device.CopyToClipboard = text => SDL_SetClipboardText(text);
        FetchSurface();
    }

    public SDL_Window* Handle { get; }

    private float PixelsPerPoint => SDL_GetWindowPixelDensity(Handle);
    private float Zoom => (float)viewArea.Height / Screen.Height;

    /// <summary>A position in the window as a position on the game's screen.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new Vector2(x * PixelsPerPoint - viewArea.Left, viewArea.Bottom - y * PixelsPerPoint) / Zoom;

    public Vector2 ToWindow(Vector2 pixel) =>
        new Vector2(viewArea.Left + pixel.X * Zoom, viewArea.Bottom - pixel.Y * Zoom) / PixelsPerPoint;

    /// <summary>The system lost what the window showed.</summary>
    public void Expose() => exposed = true;

    /// <summary>Call after every change of size: the old surface is gone then.</summary>
    public void FetchSurface()
    {
        view?.Dispose();
        smallerView?.Dispose();
        (view, smallerView) = (null, null);
        var surface = SDL_GetWindowSurface(Handle);
        if (surface is null)
            return;

        SDL_ClearSurface(surface, 0, 0, 0, 1);
        var height = Math.Max(Math.Min(surface->h, surface->w * 16 / 9), 2);
        var width = height * 9 / 16;
        viewArea = SKRectI.Create((surface->w - width) / 2, (surface->h - height) / 2, width, height);
        var redFirst = surface->format
            is SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var info = new SKImageInfo(width, height, redFirst ? SKColorType.Rgba8888 : SKColorType.Bgra8888);
        var corner = surface->pixels + viewArea.Top * surface->pitch + viewArea.Left * 4;
        view = SKSurface.Create(info, corner, surface->pitch);
        if (height > TallestRender)
            smallerView = SKSurface.Create(info = info.WithSize(TallestRender * 9 / 16, TallestRender));
        if (info.Height != Screen.Height || info.Width != Screen.Width)
            Screen.Resize(info.Width, info.Height);
        renderer.Invalidate();
        Expose();
    }

    /// <summary>Draws and shows what changed since the last call, which is often nothing.</summary>
    public void Present()
    {
        if (view is null)
            return;
        var changed = renderer.Update((smallerView ?? view).Canvas);
        var areas = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
        {
            var area = smallerView is null ? changed[i] : Enlarge(smallerView, view.Canvas, changed[i]);
            var (x, y) = (viewArea.Left + area.Left, viewArea.Top + area.Top);
            areas[i] = new SDL_Rect { x = x, y = y, w = area.Width, h = area.Height };
        }

        if (exposed)
            SDL_UpdateWindowSurface(Handle);
        else if (changed.Count > 0)
            SDL_UpdateWindowSurfaceRects(Handle, areas, changed.Count);
        exposed = false;
    }

    public void SetIcon(Sprite sprite)
    {
        using var picture = Texture.Draw(IconSize, IconSize, canvas =>
        {
            canvas.Scale(IconSize / sprite.Size.X);
            sprite.Draw(canvas);
        }).Pixels;
        var icon = SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        picture.ReadPixels(format, icon->pixels, icon->pitch);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        view?.Dispose();
        smallerView?.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private SKRectI Enlarge(SKSurface source, SKCanvas target, SKRectI changed)
    {
        var whole = SKRectI.Create(viewArea.Size);
        var zoomed = SKMatrix.CreateScale(Zoom, Zoom).MapRect(changed);
        var area = SKRectI.Intersect(SKRectI.Ceiling(zoomed, outwards: true), whole);
        using var picture = source.Snapshot();
        target.Save();
        target.ClipRect(area);
        target.DrawImage(picture, whole, new SKSamplingOptions(SKFilterMode.Linear));
        target.Restore();
        return area;
    }
}
