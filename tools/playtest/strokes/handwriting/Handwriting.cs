using System.Text.Encodings.Web;
using System.Text.Json;
using Kestro.Levels;

namespace Kestro.Playtest;

/// <summary>
/// One person's writing of one character: its strokes in the order written, each as x, y, x, y… in a box of 1000,
/// y downwards. Only the corners of each stroke were recorded.
/// </summary>
public sealed record Handwriting(string Character, int[][] Strokes)
{
    /// <summary>Nothing is tuned on these, so that what they show is news.</summary>
    public const string HeldFile = "held-zh.jsonl";

    /// <summary>Tuning may watch these.</summary>
    public const string TuningFile = "tuning-ja.jsonl";

    public const float Box = 1000;

    internal static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The samples of one of the files above, by character.</summary>
    public static ILookup<string, Handwriting> Read(string file)
    {
        using var stream = typeof(Handwriting).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidDataException($"{file} is not built into the playtest");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonSerializer.Deserialize<Handwriting>(line, Format)!)
            .ToLookup(sample => sample.Character);
    }

    public Vector2[][] Lines() => Array.ConvertAll(Strokes, CentreLines.Points);
}
