namespace Kestro.Levels;

/// <summary>
/// The puzzles made of handwriting that no level has, written as the levels are: rows of the word table and their
/// centre lines. They are not shipped; the playtest adds the rows to the game's table and replays the writer there.
/// </summary>
public static class RealHandLevels
{
    /// <summary>Far beyond the levels' rows, so that the two never meet.</summary>
    public const int FirstRow = 10001;

    public const string CentreLinesFile = "real-hand-centre-lines.jsonl";
    public const string WordsFile = "real-hand-words.txt";

    public static List<CentreLines> CentreLinesOfAllRows() => CentreLines.Read(CentreLinesFile);

    /// <summary>The rows in the word table's format, without its header.</summary>
    public static string[] WordRows() => DataFile.Lines(WordsFile);
}
