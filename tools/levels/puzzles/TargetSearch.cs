namespace Kestro.Levels;

/// <summary>
/// The first target that a drawing hits wins, and the tolerance is wide. Where answers lie close to each other or to a
/// stroke already there, this moves and reorders the targets until each drawing gives what was meant.
/// </summary>
internal static class TargetSearch
{
    private const int DrawingsPerAnswer = 300;
    private const int TriesPerAnswer = 400;

    /// <summary>
    /// What straying from the true ends costs, so that targets do not drift after the luck of one drawing.
    /// </summary>
    private const float DriftCost = 0.05f;

    public static Target[] Find(Puzzle puzzle)
    {
        var (trial, random) = (new Trial(puzzle, DrawingsPerAnswer), new Random(0));
        var best = Target.For(puzzle.Answers, trial);
        var bestScore = Score(trial.Judge(best));
        for (var tries = TriesPerAnswer * puzzle.Answers.Length * puzzle.Answers.Length; tries > 0; tries--)
        {
            var varied = Vary(best, random);
            if (!SuitsTheHint(varied[0]))
                continue;
            var score = Score(trial.Judge(varied)) - DriftCost * varied.Average(target => target.Drift);
            if (score > bestScore)
                (best, bestScore) = (varied, score);
        }

        return best;
    }

    /// <summary>Refusing an honest stroke is far worse than taking a lucky one.</summary>
    private static float Score(Trial.Marks marks) =>
        4 * marks.Steady + 2 * marks.SteadyRight + 2 * marks.Rough + marks.RoughRight / 2
        + 3 * marks.Free + marks.FreeRight - marks.Traces / 2 - marks.Scribbles / 2;

    /// <summary>
    /// The hint shows the first target's answer, and a plain line between its ends, both on the paper, must give it.
    /// </summary>
    private static bool SuitsTheHint(Target first) =>
        first.Answer == 0
        && Board.IsOnPaper(first.Start)
        && Board.IsOnPaper(first.End)
        && Vector2.Distance(first.Start, first.End) > 2 * DragSpacer.Step
        && new Drawing([first.Start, first.End]).Hits(first);

    private static Target[] Vary(Target[] targets, Random random)
    {
        var varied = targets.ToList();
        var index = random.Next(varied.Count);
        var target = varied[index];
        var step = new Vector2(random.NextNormal(), random.NextNormal()) * (random.Next(2) == 0 ? 0.08f : 0.35f);
        varied.RemoveAt(index);
        varied.Insert(random.Next(3) == 0 ? random.Next(targets.Length) : index, random.Next(4) switch
        {
            0 => target.Moved(step, Vector2.Zero),
            1 => target.Moved(Vector2.Zero, step),
            2 => target.Moved(step, step),
            _ => target,
        });
        return [.. varied];
    }
}
