/*
 * Makes each line of the list into a puzzle that is ready to play. Parse looks up the shown
 * character and the answers' strokes, and Made then shortens what sticks out, fits the whole onto
 * the paper and searches for targets. That order matters: the fit measures the shortened answers,
 * and the targets are sought on the strokes where they finally lie.
 */
using System.Text.Json;

namespace Kestro.Levels;

/// <summary>The listed puzzles in which one more stroke turns a character into another.</summary>
internal static class AddedStrokePuzzles
{
    private const float SmallestScale = 0.82f;

    /// <summary>
    /// Lines are worked on in parallel, so the lexicon and the model are used by several threads at
    /// once; AsOrdered keeps the results in the file's order.
    /// </summary>
    public static List<Puzzle> Read(Lexicon lexicon, HandModel model) =>
    [
        .. DataFile.Lines("add-a-stroke.jsonl").AsParallel().AsOrdered()
            .Select(line => Made(Parse(line, lexicon), model)),
    ];

    /// <summary>The puzzle moved onto the paper, with its targets.</summary>
    public static Puzzle Made(Puzzle puzzle, HandModel model)
    {
        var placed = FitOnPaper(ShortenAnswers(puzzle));
        return placed with { Targets = TargetSearch.Find(placed, model) };
    }

    private static Puzzle Parse(string line, Lexicon lexicon)
    {
        using var json = JsonDocument.Parse(line);
        var shown = lexicon[json.RootElement.GetProperty("shown").GetString()!];
        var answers = json.RootElement.GetProperty("answers").EnumerateArray().Select(answer => new Answer(
            lexicon[answer.GetProperty("character").GetString()!],
            answer.GetProperty("pinyin").GetString()!,
            answer.GetProperty("strokeIndex").GetInt32(),
            (StrokeType)answer.GetProperty("strokeType").GetInt32(),
            Array.ConvertAll(Lexicon.ReadLine(answer.GetProperty("median")), Lexicon.FromFontUnits)));
        // Course finds its opening riddles by this name, the shown character with a plus sign.
        return new(shown.Text + "+", shown, shown.Strokes, [.. answers]);
    }

    /// <summary>Moves and shrinks the character no more than it takes to leave room for every answer.</summary>
    private static Puzzle FitOnPaper(Puzzle puzzle)
    {
        var bounds = Extent(puzzle);
        var scale = Math.Min(1, Math.Min(Board.Paper.Width / bounds.Width, Board.Paper.Height / bounds.Height));
        // How far the centre may lie from the paper's on each axis: a box 700 wide on paper 900
        // wide may be 100 off. A box already inside stays put, and one that fills the paper is
        // centred. The floor of zero keeps the clamp's lower bound from passing its upper one.
        var slack = Vector2.Max(Vector2.Zero, Board.Paper.Size - bounds.Size * scale) / 2;
        var centre = Vector2.Clamp(bounds.Center, Board.Paper.Center - slack, Board.Paper.Center + slack);
        return MoveAnswers(puzzle, Move) with
        {
            Shown = [.. puzzle.Shown.Select(stroke => stroke.Moved(Move))],
            Scale = scale,
        };

        Vector2 Move(Vector2 point) => centre + (point - bounds.Center) * scale;
    }

    /// <summary>Draws in what sticks out of the character, where that would otherwise have to shrink too far.</summary>
    private static Puzzle ShortenAnswers(Puzzle puzzle)
    {
        var shown = puzzle.Shown.Select(stroke => stroke.CentreLine).Bounds();
        var room = Board.Paper.Size / SmallestScale - shown.Size;
        // The share of the overhang that is kept on each axis, 1 where it fits. With 100 of room
        // and 200 sticking out it is 0.5, so a point 200 past the character's edge ends 100 past
        // it.
        var kept = room / Vector2.Max(room, Extent(puzzle).Size - shown.Size);
        return MoveAnswers(puzzle, point => Vector2.Lerp(Vector2.Clamp(point, shown.Min, shown.Max), point, kept));
    }

    /// <summary>
    /// Measured along centre lines, so the thickness of the ink is not counted.
    /// </summary>
    private static Rect Extent(Puzzle puzzle) => puzzle.Shown.Select(stroke => stroke.CentreLine)
        .Concat(puzzle.Answers.Select(answer => answer.CentreLine))
        .Bounds();

    private static Puzzle MoveAnswers(Puzzle puzzle, Func<Vector2, Vector2> move) => puzzle with
    {
        Answers = [.. puzzle.Answers.Select(old => old with { CentreLine = [.. old.CentreLine.Select(move)] })],
    };
}
