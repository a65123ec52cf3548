namespace Kestro.Playtest;

using Kestro.Headless;
using Kestro.Hotfix;
using Kestro.Levels;

/// <summary>
/// The running game, held at the puzzle. A drawing goes through the pointer, the screen and the recogniser as a
/// player's does, but the screen is kept from acting on it, so that no reward or dialog comes between two drawings.
/// </summary>
public sealed class StrokeBench
{
    private readonly MakeWordForm puzzle;

    /// <summary>The answers of every row that may be drawn on, by which a picture taken tells its character.</summary>
    private readonly Dictionary<int, CentreLines> answers =
        CentreLines.OfAllRows().Concat(RealHandLevels.CentreLinesOfAllRows()).ToDictionary(level => level.Row);

    private bool reachedThePuzzle;

    public StrokeBench(Game game)
    {
        game.StartPlaying();
        puzzle = game.Puzzle;
        var trigger = puzzle.transform.Require<EventTrigger>();
        trigger.DragEnded += _ => reachedThePuzzle = true;
        trigger.Clicked += _ => reachedThePuzzle = true;
        GameEntry.GmConfig.ConfirmTime = float.MaxValue;
        Rows = GameEntry.GmConfig.MaxLevel;
        // This brings the spare last row within reach.
        GameEntry.GmConfig.MaxLevel++;
    }

    public int Rows { get; }

    /// <summary>Adds rows in the word table's format to the game's table, to be drawn on as levels are.</summary>
    public void AddRows(IEnumerable<string> rows)
    {
        var words = HotfixGameEntry.DataTable.Require<GMWordInfo>();
        foreach (var row in rows.Where(row => !words.HasDataRow(int.Parse(row.Split('\t')[1]))))
            words.AddDataRow(row, null);
        GameEntry.GmConfig.MaxLevel = Math.Max(GameEntry.GmConfig.MaxLevel, words.MaxIdDataRow!.Id + 1);
    }

    /// <summary>The character that these pointer samples complete in that row, or null.</summary>
    public string? Draw(int row, Vector2[] samples)
    {
        if (PlayerService.Instance.CurrentLevel() != row)
            puzzle.InitLevel(row);
        reachedThePuzzle = false;
        if (samples.Length > 0)
            Finger.Drag(samples, samplesPerFrame: samples.Length);
        CheckWordService.Instance.CheckWord(puzzle.DragPoints, out var isRight, out var picture, out _);
        return reachedThePuzzle && isRight ? answers[row].CharacterOf(picture) : null;
    }
}
