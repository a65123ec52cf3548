namespace Kestro.Levels;

/// <summary>
/// The first target that a drawing hits wins, and the tolerance is wide. Where answers lie close to each other or to a
/// stroke already there, this moves and reorders the targets until each drawing gives what was meant.
/// </summary>
internal static class TargetSearch
{
    private const int DrawingsPerAnswer = 300;
    private const int TriesPerAnswer = 1500;

    /// <summary>A change must gain this much, so that targets do not drift after the luck of single drawings.</summary>
    private const float LeastGain = 0.002f;

    public static Target[] Improve(Puzzle puzzle)
    {
        var (trial, random) = (new Trial(puzzle, DrawingsPerAnswer), new Random(0));
        var best = puzzle.Targets;
        var marks = trial.Judge(best);
        if (puzzle.Answers.Length == 1 && marks.Traces == 0)
            return best;

        for (var tries = TriesPerAnswer * puzzle.Answers.Length; tries > 0; tries--)
        {
            var varied = Vary(best, random);
            if (!SuitsTheHint(varied[0]))
                continue;
            var variedMarks = trial.Judge(varied);
            if (Score(variedMarks) > Score(marks) + LeastGain / puzzle.Answers.Length)
                (best, marks) = (varied, variedMarks);
        }

        return best;
    }

    /// <summary>Refusing an honest stroke is far worse than taking a lucky one.</summary>
    private static float Score(Trial.Marks marks) =>
        4 * marks.Steady + 2 * marks.SteadyRight + 2 * marks.Rough + marks.RoughRight / 2
        - marks.Traces / 2 - marks.Scribbles / 2;

    /// <summary>The hint shows the first target's answer, and a plain line between its ends must give it.</summary>
    private static bool SuitsTheHint(Target first) =>
        first.Answer == 0 && new Drawing([first.Start, first.End]).Hits(first);

    private static Target[] Vary(Target[] targets, Random random)
    {
        var varied = targets.ToList();
        var index = random.Next(varied.Count);
        var target = varied[index];
        var step = new Vector2(random.NextNormal(), random.NextNormal()) * (random.Next(2) == 0 ? 0.08f : 0.35f);
        varied.RemoveAt(index);
        varied.Insert(random.Next(3) == 0 ? random.Next(targets.Length) : index, random.Next(4) switch
        {
            0 => target with { Start = target.Start + step },
            1 => target with { End = target.End + step },
            2 => target with { Start = target.Start + step, End = target.End + step },
            _ => target,
        });
        return [.. varied];
    }
}
