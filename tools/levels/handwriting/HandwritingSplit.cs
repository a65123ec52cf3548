namespace Kestro.Levels;

/// <summary>
/// The handwriting that the level tool learns from, in the playtest's folder: one writer's free hand, of characters
/// that no level has, and a Japanese set of the levels' answers. A set held apart lies beside them, and is never read
/// here. The free hand is split by character: hands are learnt from the one half, and the other is made into
/// puzzles, on which the playtest tells what real hands get.
/// </summary>
/// <param name="Writers">What is learnt from, one list a writer: the free hand's half, then the Japanese set.</param>
internal sealed record HandwritingSplit(
    List<(Character Glyph, Handwriting[] Drawings)>[] Writers, List<(Character Glyph, Handwriting[] Drawings)> Tested)
{
    public const string Folder = "tools/playtest/strokes/handwriting";
    public const string FreeHandFile = "free-hand.jsonl";
    public const string TuningFile = "tuning-ja.jsonl";

    public static HandwritingSplit Read(string repository, Lexicon lexicon)
    {
        var free = Characters(Path.Combine(repository, Folder, FreeHandFile), lexicon);
        var tuning = Characters(Path.Combine(repository, Folder, TuningFile), lexicon);
        var halves = free.Index().ToLookup(entry => entry.Index % 2 == 0, entry => entry.Item);
        return new([[.. halves[true]], tuning], [.. halves[false]]);
    }

    /// <summary>Each character that has an outline, with its drawings, in the order of the code points.</summary>
    private static List<(Character Glyph, Handwriting[] Drawings)> Characters(string file, Lexicon lexicon) =>
    [
        .. Handwriting.Parse(File.ReadAllText(file))
            .OrderBy(drawings => drawings.Key, StringComparer.Ordinal)
            .Select(drawings => (Glyph: lexicon.Glyph(drawings.Key), Drawings: drawings.ToArray()))
            .Where(entry => entry.Glyph is not null)
            .Select(entry => (entry.Glyph!, entry.Drawings)),
    ];
}
