using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestro.Levels;

/// <summary>
/// One person's writing of one character: its strokes in the order written, each as x, y, x, y… in a box of about
/// 1000, y downwards.
/// </summary>
public sealed record Handwriting(string Character, int[][] Strokes)
{
    public const float Box = 1000;

    public static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The samples of a file with one a line, by character, in the file's order.</summary>
    public static ILookup<string, Handwriting> Parse(string text) => text
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => JsonSerializer.Deserialize<Handwriting>(line, Format)!)
        .ToLookup(sample => sample.Character);

    public Vector2[][] Lines() => Array.ConvertAll(Strokes, CentreLines.Points);
}
