using System.Text.Json;
using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>Draws recorded strokes, one a line of a file, and prints what the game makes of each.</summary>
public static class StrokeReplay
{
    /// <summary>The result is 1 when the file cannot be read, or at the first line that is no stroke.</summary>
    public static int Run(string file, TextWriter output, TextWriter errors)
    {
        try
        {
            var lines = File.ReadAllLines(file);
            Phone.PlayOnce(game => Replay(lines, new StrokeBench(game), output));
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            errors.WriteLine($"{file}: {error.Message}");
            return 1;
        }
    }

    private static void Replay(string[] lines, StrokeBench bench, TextWriter output)
    {
        foreach (var (index, line) in lines.Index().Where(line => !string.IsNullOrWhiteSpace(line.Item)))
        {
            if (Parse(line) is not { Points: { } points } stroke || points.Any(point => point is not [_, _]))
                throw new InvalidDataException($$"""line {{index + 1}} is not like {"row":1,"points":[[x,y],…]}""");
            if (stroke.Row < 1 || stroke.Row > bench.Rows)
                throw new InvalidDataException($"line {index + 1} names a row outside 1 to {bench.Rows}");
            output.WriteLine(bench.Draw(stroke.Row, Array.ConvertAll(points, point => new Vector2(point))) ?? "-");
        }
    }

    private static RecordedStroke? Parse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<RecordedStroke>(line, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record RecordedStroke(int Row, float[][]? Points);
}
