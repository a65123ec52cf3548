using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestro.Levels;

/// <summary>
/// Where the strokes of one row truly lie, in glyph units as x, y, x, y…. The game has no use for this; the playtest
/// draws along these lines, since drawing along the table's own entries would prove nothing.
/// </summary>
public sealed record CentreLines(int Row, CentreLines.Missing[] Answers, int[][] Shown)
{
    public const string FileName = "centre-lines.jsonl";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter<StrokeType>() },
    };

    public static List<CentreLines> OfAllRows() => Read(FileName);

    internal static List<CentreLines> Read(string file) =>
        [.. DataFile.Lines(file).Select(line => JsonSerializer.Deserialize<CentreLines>(line, Format)!)];

    public static Vector2[] ToWorld(int[] line) => Board.ToWorld(Points(line));

    /// <summary>The points of a line kept as x, y, x, y….</summary>
    public static Vector2[] Points(int[] line) => [.. line.Chunk(2).Select(xy => new Vector2(xy[0], xy[1]))];

    internal static string ToJson(Puzzle puzzle, int row) => JsonSerializer.Serialize(
        new CentreLines(
            row,
            Array.ConvertAll(
                puzzle.Answers,
                answer => new Missing(answer.Character.Text, Flatten(answer.CentreLine))
                {
                    Type = answer.Type,
                    Picture = puzzle.PictureOf(answer),
                }),
            Array.ConvertAll(puzzle.Shown, stroke => Flatten(stroke.CentreLine))),
        Format);

    /// <summary>The character whose picture the table names for a stroke that was taken.</summary>
    public string CharacterOf(string picture) => Array.Find(Answers, answer => answer.Picture == picture)?.Character
        ?? throw new InvalidDataException($"Row {Row} has no answer pictured as {picture}.");

    private static int[] Flatten(Vector2[] line) =>
        [.. line.Select(Vector2.Round).SelectMany(point => new[] { (int)point.X, (int)point.Y })];

    /// <summary>A stroke that completes the row, and the character that it makes.</summary>
    public sealed record Missing(string Character, int[] Line)
    {
        /// <summary>What the stroke is, as a writer would name it; the table may list it under more shapes.</summary>
        public StrokeType Type { get; init; }

        /// <summary>The sprite of the character made, as the table names it.</summary>
        public string Picture { get; init; } = "";
    }
}
