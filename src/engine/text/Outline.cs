/*
 * Copies its colour and width to the Text on the same object when enabled and on every change
 * while running, and sets the width to 0 when disabled.
 */
namespace Kestro.Engine;

/// <summary>Outlines the text on its object while it is enabled.</summary>
public class Outline : Component
{
    public Color EffectColor { get; set => Change(ref field, value); } = Color.Black;
    public float Width { get; set => Change(ref field, value); } = 3;

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => Owner.Get<Text>()?.OutlineWidth = 0;

    private void Change<T>(ref T slot, T value)
    {
        slot = value;
        Apply();
    }

    /// <summary>
    /// Values set before the component runs are only stored; OnEnable applies them.
    /// </summary>
    private void Apply()
    {
        if (IsRunning && Owner.Get<Text>() is { } text)
            (text.OutlineColor, text.OutlineWidth) = (EffectColor, Width);
    }
}
