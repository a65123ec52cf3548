using Kestro.Levels;

namespace Kestro.Playtest;

/// <summary>The handwriting built into the playtest, each set a file of one drawing a line.</summary>
public static class HandwritingSets
{
    /// <summary>Simplified Chinese of the levels' answers. Nothing is tuned on these, so that what they show is news.</summary>
    public const string Held = "held-zh.jsonl";

    /// <summary>Japanese of the levels' answers. Tuning may watch these.</summary>
    public const string Tuning = "tuning-ja.jsonl";

    /// <summary>
    /// One writer's free hand, of characters that no level has. The level tool learns hands from its one half and
    /// makes puzzles of the other, on which the playtest replays it.
    /// </summary>
    public const string FreeHand = "free-hand.jsonl";

    public static ILookup<string, Handwriting> Read(string file)
    {
        using var stream = typeof(HandwritingSets).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidDataException($"{file} is not built into the playtest");
        using var reader = new StreamReader(stream);
        return Handwriting.Parse(reader.ReadToEnd());
    }
}
