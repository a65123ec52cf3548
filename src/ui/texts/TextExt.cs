using static Kestro.SelectionStatus;

namespace Kestro;

/// <summary>A text coloured by the state of the <see cref="ButtonExt"/> or <see cref="ToggleExt"/> above.</summary>
public class TextExt : Text
{
    private readonly StateColors colors = new();

    public SelectionStatus CurrSelectState { get; set; }
    public Color NormalColor { get => colors[Normal]; set => Store(Normal, value); }
    public Color HighlightedColor { get => colors[Highlighted]; set => Store(Highlighted, value); }
    public Color PressedColor { get => colors[Pressed]; set => Store(Pressed, value); }
    public Color SelectedColor { get => colors[Selected]; set => Store(Selected, value); }
    public Color DisabledColor { get => colors[Disabled]; set => Store(Disabled, value); }

    public void SetStateTransition(SelectionStatus state)
    {
        if (Owner.IsActiveInScene)
            (CurrSelectState, Color) = (state, colors.Find(state) ?? Color);
    }

    private void Store(SelectionStatus state, Color color)
    {
        colors[state] = color;
        if (state == CurrSelectState)
            Color = color;
    }
}
