namespace Kestro;

/// <summary>Makes a press put away a keyboard that has no input line of its own to do that.</summary>
public class InputFieldReactive : Component, IPressHandler
{
    private bool hadKeyboard;
    private bool dismiss;

    /// <summary>When the template names none, the one on this object.</summary>
    public InputField? InputField { get; set; }

    public void OnPress(PointerEvent pointer) => dismiss = hadKeyboard && InputField is { HidesInputLine: true };

    protected override void OnCreate() => InputField ??= Owner.Get<InputField>();

    // The field hears the same press and takes the keyboard, so it has to give it up afterwards.
    protected override void OnLateFrame()
    {
        if (dismiss)
            InputField?.Blur();
        (dismiss, hadKeyboard) = (false, InputField is not null && InputField.Focused == InputField);
    }
}
