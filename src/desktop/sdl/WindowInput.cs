using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Kestro.Desktop;

/// <summary>Hands the window's events to the engine: the left button is the finger, Esc the back key.</summary>
internal sealed unsafe class WindowInput(GameWindow window)
{
    private InputField? typingInto;
    private bool fingerDown;

    /// <summary>
    /// Lets that much time pass, and takes the events that came in it. It ends early when the app goes to the
    /// background or comes back, so that the time away is measured from then.
    /// </summary>
    public void Collect(TimeSpan time)
    {
        FollowFocus();
        var start = Stopwatch.GetTimestamp();
        int Remaining() => Math.Max((int)(time - Stopwatch.GetElapsedTime(start)).TotalMilliseconds, 0);

        // At rest, one waking a frame is cheapest. A stroke is followed closely: some systems merge waiting moves.
        var paused = Stage.IsPaused;
        if (!fingerDown && !paused)
            Thread.Sleep(Remaining());
        SDL_Event next;
        while (Stage.IsPaused == paused && SDL_WaitEventTimeout(&next, Remaining()))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Device.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.FetchSurface();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Stage.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Stage.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                fingerDown = true;
                Pointer.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                fingerDown = false;
                Pointer.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when fingerDown:
                Pointer.MoveTo(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.Scroll(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keys.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keys.Compose(e.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(e.key);
                break;
        }
    }

    private static void HandleKey(in SDL_KeyboardEvent press)
    {
        if (press.key == SDL_Keycode.SDLK_V && (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            Keys.Type(SDL_GetClipboardText() ?? "");
        else if (ToKey(press.key) is { } key)
            Keys.Press(key);
    }

    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        _ => null,
    };

    // The input method is only on while a field has the keyboard, and puts its candidates under that field.
    private void FollowFocus()
    {
        if (typingInto == InputField.Focused)
            return;
        if ((typingInto = InputField.Focused) is not { Owner: var field })
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var corner = window.ToWindow(Camera.UIToScreen(field.ToWorld(new Vector3(field.Rect.Min, 0)).AsVector2()));
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = 1, h = 1 };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }
}
