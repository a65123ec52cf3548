using static Kestro.SelectionStatus;

namespace Kestro;

/// <summary>An outline whose colour follows the state of the control above, as a <see cref="TextExt"/> does.</summary>
public class OutlineExt : Outline
{
    private readonly StateColors colors = new();

    public SelectionStatus CurrSelectState { get; private set; }
    public Color NormalColor { get => colors[Normal]; set => colors[Normal] = value; }
    public Color HighlightedColor { get => colors[Highlighted]; set => colors[Highlighted] = value; }
    public Color PressedColor { get => colors[Pressed]; set => colors[Pressed] = value; }
    public Color SelectedColor { get => colors[Selected]; set => colors[Selected] = value; }
    public Color DisabledColor { get => colors[Disabled]; set => colors[Disabled] = value; }

    public void SetStateTransition(SelectionStatus state)
    {
        if (Owner.IsActiveInScene)
            (CurrSelectState, EffectColor) = (state, colors.Find(state) ?? EffectColor);
    }
}
