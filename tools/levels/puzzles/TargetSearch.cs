namespace Kestro.Levels;

/// <summary>
/// The first target that a drawing hits wins, and the tolerance is wide. Where answers lie close to each other or to a
/// stroke already there, this moves and reorders the targets until each drawing gives what was meant.
/// </summary>
internal static class TargetSearch
{
    private const int DrawingsPerAnswer = 300;
    private const int TriesPerAnswer = 400;

    /// <summary>How finely a centre line is drawn, as the playtest draws it.</summary>
    private const int ShapePoints = 40;

    /// <summary>
    /// What straying from the true ends costs, so that targets do not drift after the luck of one drawing.
    /// </summary>
    private const float DriftCost = 0.05f;

    /// <summary>Far more than any gain in the marks, so that no search trades a centre line away.</summary>
    private const float MisreadCost = 100;

    /// <summary>How many times the tries the search goes on while a centre line is misread.</summary>
    private const int MisreadTries = 4;

    /// <summary>The least share of steady drawings that any answer should take.</summary>
    private const float SteadyFloor = 0.995f;

    /// <summary>
    /// A finger's points fall on whole pixels, about 0.005 apart, and the shape tests are strict, so a centre line
    /// must also give its character a little to either side.
    /// </summary>
    private static readonly Vector2[] Beside =
        [Vector2.Zero, new(0.004f, 0), new(-0.004f, 0), new(0, 0.004f), new(0, -0.004f)];

    public static Target[] Find(Puzzle puzzle, HandModel model)
    {
        var (trial, random) = (new Trial(puzzle, DrawingsPerAnswer, model), new Random(0));
        var centreLines = Array.ConvertAll(puzzle.Answers, answer => CentreLines(Board.ToWorld(answer.CentreLine)));
        var best = Target.For(puzzle.Answers, trial);
        var bestScore = Score(trial.Judge(best)) - Misread(best);
        var tries = TriesPerAnswer * puzzle.Answers.Length * puzzle.Answers.Length;
        // Two answers' true ends may lie so close that only moving two targets at once parts them.
        for (var extra = tries * MisreadTries; tries > 0 || (Misread(best) > 0 && extra-- > 0); tries--)
        {
            var varied = tries > 0 ? Vary(best, random) : Vary(Vary(best, random), random);
            if (!SuitsTheHint(varied[0]))
                continue;
            var score = Score(trial.Judge(varied)) - DriftCost * varied.Average(target => target.Drift)
                - Misread(varied);
            if (score > bestScore)
                (best, bestScore) = (varied, score);
        }

        return best;

        // A stroke drawn along its own centre line must always give its own character.
        float Misread(Target[] targets) => MisreadCost * centreLines
            .Select((drawings, answer) => drawings.Count(line => Array.Find(targets, line.Hits)?.Answer != answer))
            .Sum();
    }

    /// <summary>
    /// Refusing an honest stroke is far worse than taking a lucky one, and no answer may fall short for those who
    /// aim at the gap, whatever the others gain.
    /// </summary>
    private static float Score(Trial.Marks marks) =>
        4 * marks.Steady - 40 * Math.Max(0, SteadyFloor - marks.SteadyWorst)
        + 2 * marks.SteadyRight + 2 * marks.Rough + marks.RoughRight / 2
        + 3 * marks.Free + marks.FreeRight - marks.Traces / 2 - 2 * marks.Scribbles;

    /// <summary>
    /// The hint shows the first target's answer, and a plain line between its ends, both on the paper, must give it.
    /// </summary>
    private static bool SuitsTheHint(Target first) =>
        first.Answer == 0
        && Board.IsOnPaper(first.Start)
        && Board.IsOnPaper(first.End)
        && Vector2.Distance(first.Start, first.End) > 2 * DragSpacer.Step
        && new Drawing([first.Start, first.End]).Hits(first);

    private static Drawing[] CentreLines(Vector2[] line) =>
        [.. Beside.Select(by => new Drawing([.. line.Resample(ShapePoints).Select(point => point + by)]))];

    private static Target[] Vary(Target[] targets, Random random)
    {
        var varied = targets.ToList();
        var index = random.Next(varied.Count);
        var target = varied[index];
        varied.RemoveAt(index);
        var moved = random.Next(4) == 0 ? target : target.Stepped(random, random.Next(2) == 0 ? 0.08f : 0.35f);
        varied.Insert(random.Next(3) == 0 ? random.Next(targets.Length) : index, moved);
        return [.. varied];
    }
}
