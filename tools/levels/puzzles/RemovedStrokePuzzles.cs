namespace Kestro.Levels;

/// <summary>Makes puzzles of well-known characters by taking one stroke away.</summary>
internal static class RemovedStrokePuzzles
{
    private const int WellKnown = 1100;
    private const float ShortestStroke = 110;
    private const int DrawingsPerAnswer = 300;

    /// <summary>Characters that nobody wants to write for luck, or that should not be shown broken.</summary>
    private const string Unwelcome = "党政死杀病毒血亡鬼哭痛苦敌枪炮弹犯罪恨骂伤害坏败穷恶怕战斗惨烂臭疼暴危怒悲灾压迫脏偷";

    /// <summary>
    /// Characters that left a reader guessing on the contact sheets, or whose listed reading is an odd one.
    /// </summary>
    private const string Confusing = "历似甚什罢呵哎";

    /// <summary>How often each type should be asked for, relative to the others.</summary>
    private static readonly Dictionary<StrokeType, float> Mix = new()
    {
        [StrokeType.Heng] = 17,
        [StrokeType.Shu] = 16,
        [StrokeType.Pie] = 19,
        [StrokeType.Dian] = 17,
        [StrokeType.Na] = 13,
        [StrokeType.Ti] = 8,
        [StrokeType.ShuGou] = 7,
        [StrokeType.HengGou] = 3,
    };

    /// <summary>
    /// One puzzle for each of the best-known characters that have a fair one and are in no other puzzle.
    /// </summary>
    public static List<Puzzle> Choose(Lexicon lexicon, IEnumerable<Puzzle> others, int count, HandModel model)
    {
        var used = others.SelectMany(puzzle => puzzle.Characters).ToHashSet();
        var lookAlikes = new LookAlikes(lexicon.Common);
        var choices = lexicon.Common.Take(WellKnown)
            .Where(character => !used.Contains(character.Text) && IsSuitable(character))
            .AsParallel().AsOrdered()
            .Select(character => FairPuzzles(character, lookAlikes, model).ToList())
            .Where(puzzles => puzzles.Count > 0)
            .Take(count)
            .ToList();
        if (choices.Count < count)
            throw new InvalidDataException($"Only {choices.Count} characters make a fair puzzle; {count} are needed.");

        // Characters with no choice go first, so that the others can even out the mix.
        List<Puzzle> chosen = [];
        foreach (var puzzles in choices.OrderBy(puzzles => puzzles.Count))
            chosen.Add(puzzles.MinBy(puzzle => Sameness(puzzle.Answers[0], chosen))!);
        return chosen;
    }

    private static bool IsSuitable(Character character) =>
        character.Strokes.Length is >= 4 and <= 16
        && character.Pinyin.Any(letter => letter is > 'z' and not 'ü')
        && !(Unwelcome + Confusing).Contains(character.Text);

    /// <summary>Each stroke whose removal leaves a puzzle that is fair to the hands, with its targets.</summary>
    /// <param name="byTheFreeHand">
    /// Whether the free hand's marks count too. Where real hands are to be measured on the puzzles, they do not, so
    /// that the puzzles are the same whatever the free hand does.
    /// </param>
    public static IEnumerable<Puzzle> FairPuzzles(
        Character character, LookAlikes lookAlikes, HandModel model, bool byTheFreeHand = true)
    {
        foreach (var (index, stroke) in character.Strokes.Index())
        {
            if (stroke.Type is not { } type || !RunsAs(type, stroke.CentreLine.Chord()))
                continue;
            if (stroke.CentreLine.Chord().Length() < ShortestStroke || lookAlikes.IsAmbiguous(character, index))
                continue;

            Answer[] answers = [new(character, character.Pinyin, index, type, stroke.CentreLine)];
            var puzzle = new Puzzle($"{character.Text}-{index + 1}", character, character.Without(index), answers);
            var trial = new Trial(puzzle, DrawingsPerAnswer, model);
            var targets = Target.For(answers, trial);
            var marks = trial.Judge(targets);
            if (IsFair(byTheFreeHand ? marks : marks with { FreeAsMeasured = 1 }, type))
                yield return puzzle with { Targets = targets };
        }
    }

    /// <summary>Hooks get some slack: their ends cover more of the board, and without it there would be none.</summary>
    private static bool IsFair(Trial.Marks marks, StrokeType type) => type is StrokeType.ShuGou or StrokeType.HengGou
        ? marks is { Steady: >= 0.98f, Rough: >= 0.89f, FreeAsMeasured: >= 0.8f, Traces: 0, Scribbles: <= 0.11f }
        : marks is { Steady: >= 0.99f, Rough: >= 0.9f, FreeAsMeasured: >= 0.85f, Traces: 0, Scribbles: <= 0.065f };

    /// <summary>
    /// The types and the outlines come from two sources, which do not always agree on the stroke order.
    /// </summary>
    private static bool RunsAs(StrokeType type, Vector2 chord) => type switch
    {
        StrokeType.Heng or StrokeType.HengGou => chord.X > 2 * Math.Abs(chord.Y),
        StrokeType.Shu or StrokeType.ShuGou => chord.Y > 2 * Math.Abs(chord.X),
        StrokeType.Pie => chord is { X: < 0, Y: > 0 },
        StrokeType.Na => chord is { X: > 0, Y: > 0 },
        StrokeType.Ti => chord is { X: > 0, Y: < 0 },
        _ => chord.Y > 0,
    };

    /// <summary>
    /// Grows with the puzzles that ask for this type, and faster with those that ask for it at this place.
    /// </summary>
    private static float Sameness(Answer answer, List<Puzzle> chosen) => chosen
        .Select(puzzle => puzzle.Answers[0])
        .Where(other => other.Type == answer.Type)
        .Sum(other => Vector2.Distance(other.CentreLine.At(0.5f), answer.CentreLine.At(0.5f)) < 100 ? 3 : 1)
        / Mix[answer.Type];
}
