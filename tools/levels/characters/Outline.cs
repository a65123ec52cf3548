namespace Kestro.Levels;

/// <summary>A closed shape as absolute SVG path commands, each with its points.</summary>
internal sealed record Outline(IReadOnlyList<(char Command, Vector2[] Points)> Steps)
{
    /// <summary>Reads path data in which spaces part all commands and numbers.</summary>
    public static Outline Parse(string pathData)
    {
        List<(char Command, List<float> Numbers)> steps = [];
        foreach (var word in pathData.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (char.IsLetter(word[0]))
                steps.Add((word[0], []));
            else
                steps[^1].Numbers.Add(float.Parse(word));
        }

        return new(steps.ConvertAll(step =>
            (step.Command, step.Numbers.Chunk(2).Select(pair => new Vector2(pair)).ToArray())));
    }

    public Outline Moved(Func<Vector2, Vector2> move) =>
        new([.. Steps.Select(step => (step.Command, step.Points.Select(move).ToArray()))]);

    public static string PathData(IEnumerable<Stroke> strokes) => string.Concat(
        from stroke in strokes
        from step in stroke.Outline.Steps
        select step.Command + string.Join(' ', step.Points.Select(point => $"{point.X:0} {point.Y:0}")));
}
