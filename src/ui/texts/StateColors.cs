namespace Kestro;

/// <summary>One colour for each state of a control.</summary>
internal sealed class StateColors
{
    private readonly Color[] colors = [Color.White, Color.White, Color.White, Color.White, new(0.5f, 0.5f, 0.5f)];

    public Color this[SelectionStatus state]
    {
        get => colors[(int)state];
        set => colors[(int)state] = value;
    }

    /// <summary>The state's colour; null for a number that is no state.</summary>
    public Color? Find(SelectionStatus state) => Enum.IsDefined(state) ? this[state] : null;
}
