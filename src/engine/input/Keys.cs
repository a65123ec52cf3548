namespace Kestro.Engine;

public enum Key
{
    /// <summary>The phone's back key.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
}

/// <summary>The keyboard. What the host reports is delivered in the next frame.</summary>
public static class Keys
{
    private static readonly Dictionary<Key, long> LastDown = [];

    public static bool WentDown(Key key) => LastDown.TryGetValue(key, out var frame) && frame == Time.Frame;

    public static void Press(Key key) => MainThread.Post(() =>
    {
        if (InputField.Focused is { } field)
        {
            field.Edit(key);
            return;
        }

        LastDown[key] = Time.Frame;
        Pointer.Tell<ISelectHandler>(Pointer.Selected, handler => handler.OnKey(key));
    });

    /// <summary>Finished text, typed, pasted or chosen in an input method.</summary>
    public static void Type(string text) => MainThread.Post(() => InputField.Focused?.Type(text));

    /// <summary>What an input method holds so far.</summary>
    public static void Compose(string text) => MainThread.Post(() => InputField.Focused?.Compose(text));
}
