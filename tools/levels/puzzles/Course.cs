namespace Kestro.Levels;

/// <summary>Puts the puzzles in the order of play: easy to hard, and never two alike in a row.</summary>
internal static class Course
{
    /// <summary>The game never shows the table's last row, so that one is a spare.</summary>
    public const int Rows = 660 + 1;

    /// <summary>
    /// The riddles that every child knows, in an order that brings in one kind of stroke after another.
    /// </summary>
    private const string Opening = "一大人日王小十木口了厂牛二白万土刀止月心三几火目乌";

    /// <summary>How many of the easiest puzzles left compete for the next place.</summary>
    private const int Shortlist = 30;

    /// <summary>A character stays fresh in the mind for this many levels.</summary>
    private const int Memory = 15;

    public static List<Puzzle> Arrange(List<Puzzle> puzzles)
    {
        var course = Opening.Select(shown => puzzles.Single(puzzle => puzzle.Picture == shown + "+")).ToList();
        var waiting = puzzles.Except(course).OrderBy(Difficulty).ToList();
        while (waiting.Count > 0)
        {
            var (index, next) = waiting.Take(Shortlist).Index()
                .MinBy(entry => entry.Index + Monotony(entry.Item, course));
            course.Add(next);
            waiting.RemoveAt(index);
        }

        return course;
    }

    /// <summary>
    /// Strokes and rarity make a puzzle hard. A rare answer weighs more when it has to be thought up.
    /// </summary>
    private static double Difficulty(Puzzle puzzle)
    {
        var rarity = Math.Log2(1 + puzzle.Answers.Min(answer => answer.Character.Rank) / 200.0);
        return puzzle.IsAddition ? puzzle.Shown.Length + 1.4 * rarity - 1 : puzzle.Shown.Length + rarity;
    }

    /// <summary>How many places on the shortlist a puzzle loses for being like the levels just before.</summary>
    private static int Monotony(Puzzle puzzle, List<Puzzle> course)
    {
        var type = puzzle.Answers[0].Type;
        return (course.TakeLast(Memory).Any(recent => recent.Characters.Intersect(puzzle.Characters).Any()) ? 100 : 0)
            + (course[^1].Answers[0].Type == type ? 40 : 0)
            + 6 * course.TakeLast(4).Count(recent => recent.Answers[0].Type == type)
            + 4 * course.TakeLast(3).Count(recent => recent.IsAddition == puzzle.IsAddition);
    }
}
