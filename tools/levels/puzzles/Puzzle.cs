namespace Kestro.Levels;

/// <param name="Picture">The name of the sprite that shows <paramref name="Shown"/>.</param>
/// <param name="Source">The character whose strokes are shown, all of them or all but one.</param>
/// <param name="Answers">The first is the one that the hint gives.</param>
internal sealed record Puzzle(string Picture, Character Source, Stroke[] Shown, Answer[] Answers)
{
    /// <summary>In the order in which the recogniser tries them.</summary>
    public Target[] Targets { get; init; } = [];

    /// <summary>Whether a whole character is shown, for the player to turn into another.</summary>
    public bool IsAddition => Shown.Length == Source.Strokes.Length;

    public IEnumerable<string> Characters => Answers.Select(answer => answer.Character.Text).Append(Source.Text);
}
