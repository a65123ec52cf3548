namespace Kestro.Tests.Levels;

using Kestro.Levels;
using SkiaSharp;

/// <summary>
/// The hint is the picture of a level's first answer, and the solved board shows the answer that was drawn. Whoever
/// copies either must draw that answer, so the ink must be the board's and the red stroke must lie on the answer's
/// centre line, where the level takes it. Checked on the committed atlas and table.
/// </summary>
public class HintPictureTests
{
    private const int Samples = 40;

    /// <summary>The font's own strokes reach up to 93 glyph units from their centre lines.</summary>
    private const float Reach = 100;

    [Fact]
    public void EveryAnswerIsPicturedOnItsBoardWithItsStrokeWhereTheLevelTakesIt()
    {
        var sprites = File.ReadLines(Path.Combine(Repository.Content, "glyphs", "WordInfoAtlas.tsv"))
            .Select(line => line.Split('\t'))
            .ToDictionary(columns => columns[0], columns => columns[1..]);
        var rows = File.ReadLines(Path.Combine(Repository.Content, "tables", "WordInfo.txt"))
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split('\t'))
            .ToDictionary(columns => int.Parse(columns[1]), columns => (Board: columns[2], Answers: columns[3]));
        List<string> faults = [];
        foreach (var level in CentreLines.OfAllRows())
        {
            var (board, pictures) = (string.Concat(sprites[rows[level.Row].Board]), rows[level.Row].Answers.Split('|'));
            foreach (var (index, name) in pictures.Distinct().Index())
            {
                // The hint shows the first answer; a solved board shows the answer whose stroke was taken.
                var answer = index == 0 ? level.Answers[0] : Array.Find(level.Answers, answer => answer.Picture == name);
                var found = answer is null ? ["names no answer"] : Faults(sprites[name], board, answer.Line);
                faults.AddRange(found.Select(fault => $"row {level.Row}, {name}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static IEnumerable<string> Faults(string[] picture, string board, int[] line)
    {
        if (picture[0] != board)
            yield return "its ink is not the board";
        if (picture is not [_, var red])
        {
            yield return "no stroke in red";
            yield break;
        }

        using var path = SKPath.ParseSvgPathData(red);
        if (ShareOn(path, line) is var on and < 1)
            yield return $"{on:0%} of the centre line in red";
        if (Furthest(path, line) is var far and > Reach)
            yield return $"red {far:0} from the centre line";
    }

    private static float ShareOn(SKPath outline, int[] line) =>
        CentreLines.Points(line).Resample(Samples).Count(point => outline.Contains(point.X, point.Y)) / (float)Samples;

    /// <summary>How far from the centre line the outline reaches at most.</summary>
    private static float Furthest(SKPath outline, int[] line)
    {
        var (points, furthest) = (CentreLines.Points(line).Resample(4 * Samples), 0f);
        using var measure = new SKPathMeasure(outline);
        do
        {
            for (var along = 0f; along < measure.Length; along += 8)
            {
                var at = measure.GetPosition(along);
                furthest = Math.Max(furthest, points.Min(point => Vector2.Distance(point, new Vector2(at.X, at.Y))));
            }
        }
        while (measure.NextContour());
        return furthest;
    }
}
