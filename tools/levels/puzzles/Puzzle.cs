namespace Kestro.Levels;

/// <param name="Picture">The name of the sprite that shows <paramref name="Shown"/>.</param>
/// <param name="Source">The character whose strokes are shown, all of them or all but one.</param>
/// <param name="Answers">The first is the one that the hint gives.</param>
internal sealed record Puzzle(string Picture, Character Source, Stroke[] Shown, Answer[] Answers)
{
    /// <summary>In the order in which the recogniser tries them.</summary>
    public Target[] Targets { get; init; } = [];

    /// <summary>How much the shown strokes were shrunk to fit on the paper.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Whether a whole character is shown, for the player to turn into another.</summary>
    public bool IsAddition => Shown.Length == Source.Strokes.Length;

    public IEnumerable<string> Characters => Answers.Select(answer => answer.Character.Text).Append(Source.Text);

    /// <summary>
    /// The name of the sprite that shows the answer made on this board. A character loses a stroke in one level at
    /// most, so its own picture will do; a stroke added to a whole character is drawn where this level takes it.
    /// </summary>
    public string PictureOf(Answer answer) => IsAddition
        ? $"{Source.Text}+{answer.Character.Text}{answer.StrokeIndex + 1}"
        : answer.Character.Text;

    /// <summary>The answer's stroke laid on the answer's centre line, as broad as the board's strokes.</summary>
    public Stroke Drawn(Answer answer) =>
        answer.Character.Strokes[answer.StrokeIndex].LaidAlong(answer.CentreLine, Scale);
}
