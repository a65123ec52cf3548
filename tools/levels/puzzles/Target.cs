namespace Kestro.Levels;

/// <summary>A pair of ends, in world units, and the shapes that count between them: one table entry a shape.</summary>
/// <param name="Answer">The index of the answer that a hit gives.</param>
internal sealed record Target(int Answer, Vector2 Start, Vector2 End, StrokeType[] Types)
{
    private const float NearAxis = 35;
    private const float Leaning = 10;
    private const float WorthListing = 0.008f;
    private const float WorthAdding = 0.01f;

    /// <summary>How many times a listed pair is moved, each time by a short step or a longer one.</summary>
    private const int Nudges = 400;

    private static readonly float[] NudgeSteps = [0.05f, 0.2f];

    private Vector2 StartShift { get; init; }
    private Vector2 EndShift { get; init; }

    /// <summary>The squared distances that the ends have been moved by, added up.</summary>
    public float Drift => StartShift.LengthSquared() + EndShift.LengthSquared();

    /// <summary>
    /// How far people stop short of an end of the stroke (positive) or carry on past it (negative), as shares of its
    /// length. They overshoot and undershoot at either end, and sweep far past the end of a falling or rising stroke.
    /// </summary>
    private static readonly float[] StartSlides = [0.3f, 0.15f, 0, -0.15f, -0.3f];

    /// <inheritdoc cref="StartSlides"/>
    private static readonly float[] EndSlides = [0.3f, 0.15f, 0, -0.15f, -0.3f, -0.45f, -0.6f];

    private static readonly (float Start, float End)[] Slides =
        [.. StartSlides.SelectMany(start => EndSlides.Select(end => (start, end))).Where(slide => slide != (0, 0))];

    /// <summary>
    /// Where real ends land, in deviations along the principal directions of their scatter, the widest first: the
    /// mean, each direction alone at two distances, and the two widest together.
    /// </summary>
    private static readonly float[] Distances = [-2.5f, -1.25f, 1.25f, 2.5f];
    private static readonly float[] Together = [-1.5f, 1.5f];

    /// <inheritdoc cref="Distances"/>
    private static readonly float[][] Scatter =
    [
        [0, 0, 0, 0],
        .. Enumerable.Range(0, 4).SelectMany(axis => Distances.Select(by => Along(axis, by))),
        .. Together.SelectMany(first => Together.Select(second => new[] { first, second, 0, 0 })),
    ];

    /// <summary>
    /// Every answer's true ends, and after them the ends, slid or where real ends scatter, that take more drawings
    /// than random lines and traces.
    /// </summary>
    public static Target[] For(Answer[] answers, Trial trial)
    {
        var exact = answers.Select(Exact).Select(target => target.WithShapesDrawn(trial)).ToArray();
        var slid = exact.SelectMany(target => Slides.Select(slide => target.Slid(slide.Start, slide.End)));
        var scattered = exact.SelectMany(target =>
            trial.Models.SelectMany(model => target.Scattered(answers[target.Answer], model)));
        var chosen = exact.ToList();
        var taken = chosen.Select(trial.Taken).Aggregate((a, b) => a.With(b));
        var waiting = slid.Concat(scattered).Select(target => (Target: target, Takes: trial.Taken(target))).ToList();
        while (waiting.Count > 0)
        {
            var (best, gain) = waiting
                .Select(entry => (entry, Gain: Trial.Gain(taken, entry.Target, entry.Takes)))
                .MaxBy(entry => entry.Gain);
            if (gain < WorthAdding)
                break;
            chosen.Add(best.Target);
            taken = taken.With(best.Takes);
            waiting.Remove(best);
        }

        return Nudged(chosen, exact.Length, trial);
    }

    /// <summary>
    /// Moves each pair listed after the true ends a little at a time, while that takes more than it costs, and
    /// drops any that no longer pays its way.
    /// </summary>
    private static Target[] Nudged(List<Target> chosen, int fixedCount, Trial trial)
    {
        var (random, takes) = (new Random(0), chosen.ConvertAll(trial.Taken));
        for (var nudge = 0; nudge < Nudges && chosen.Count > fixedCount; nudge++)
        {
            var index = fixedCount + random.Next(chosen.Count - fixedCount);
            var others = Trial.Coverage.Union([.. takes.Where((_, i) => i != index)]);
            var target = chosen[index];
            var nudged = target.Stepped(random, NudgeSteps[random.Next(NudgeSteps.Length)]);
            var nudgedTakes = trial.Taken(nudged);
            var (gain, nudgedGain) = (Trial.Gain(others, target, takes[index]), Trial.Gain(others, nudged, nudgedTakes));
            if (Math.Max(gain, nudgedGain) < 0)
            {
                chosen.RemoveAt(index);
                takes.RemoveAt(index);
            }
            else if (nudgedGain > gain)
                (chosen[index], takes[index]) = (nudged, nudgedTakes);
        }

        return [.. chosen];
    }

    /// <summary>The start, the end or both moved by a random step of the given deviation.</summary>
    public Target Stepped(Random random, float deviation)
    {
        var step = new Vector2(random.NextNormal(), random.NextNormal()) * deviation;
        return random.Next(3) switch
        {
            0 => Moved(step, Vector2.Zero),
            1 => Moved(Vector2.Zero, step),
            _ => Moved(step, step),
        };
    }

    public Target Moved(Vector2 startBy, Vector2 endBy) => this with
    {
        Start = Start + startBy,
        End = End + endBy,
        StartShift = StartShift + startBy,
        EndShift = EndShift + endBy,
    };

    private static Target Exact(Answer answer, int index)
    {
        var line = Board.ToWorld(answer.CentreLine);
        return new(index, line[0], line[^1], [.. FittingTypes(answer.Type, line.Chord()).Distinct()]);
    }

    /// <summary>Each shape test is strict, so a stroke is listed under all that its geometry fits.</summary>
    private static IEnumerable<StrokeType> FittingTypes(StrokeType type, Vector2 chord)
    {
        // A hook may be left out, and with its shaft it lies along one diagonal, whichever end it is drawn from.
        if (type == StrokeType.ShuGou)
            return [type, StrokeType.Shu, StrokeType.Na];
        if (type == StrokeType.HengGou)
            return [type, StrokeType.Heng, StrokeType.Pie];

        var slope = float.RadiansToDegrees(MathF.Atan2(Math.Abs(chord.Y), Math.Abs(chord.X)));
        StrokeType[] axis = slope <= NearAxis ? [StrokeType.Heng] : slope >= 90 - NearAxis ? [StrokeType.Shu] : [];
        StrokeType[] diagonal = chord.X * chord.Y > 0
            ? [StrokeType.Pie, StrokeType.Ti]
            : [StrokeType.Na, StrokeType.Dian];
        if (type is StrokeType.Heng or StrokeType.Shu)
            return slope is > Leaning and < 90 - Leaning ? [type, .. diagonal] : [type];
        return [.. diagonal.OrderBy(fitting => fitting != type), .. axis];
    }

    /// <summary>
    /// A curve, or a brush-like way into the stroke, can give honest drawings the shape of another type.
    /// </summary>
    private Target WithShapesDrawn(Trial trial)
    {
        var widest = Enum.GetValues<StrokeType>()
            .Select(type => this with { Types = [.. Types, type] })
            .MaxBy(trial.Reach)!;
        return trial.Reach(widest) - trial.Reach(this) >= WorthListing ? widest.WithShapesDrawn(trial) : this;
    }

    /// <summary>
    /// Both ends moved together to where real ends land, about the stroke as drawn with its hook and, where hands
    /// leave hooks out, without it.
    /// </summary>
    private IEnumerable<Target> Scattered(Answer answer, HandModel model)
    {
        var figures = model.Types[answer.Type];
        var (line, spreads) = (Board.ToWorld(answer.CentreLine), figures.Spreads());
        // The end of a hook left out is its corner.
        float[] hooks = StrokeFrame.IsHooked(answer.Type) && figures.HooksLeftOut > 0 ? [1, 0] : [1];
        foreach (var frame in hooks.Select(share => StrokeFrame.Of(line, answer.Type, share)))
        {
            foreach (var deviations in Scatter)
            {
                var (startBy, endBy) = frame.Shifts(figures.Offsets(spreads, deviations));
                yield return Moved(frame.Line[0] + startBy - Start, frame.Line[^1] + endBy - End);
            }
        }
    }

    private static float[] Along(int axis, float by) => [.. Enumerable.Range(0, 4).Select(i => i == axis ? by : 0)];

    private Target Slid(float startInwards, float endInwards) =>
        this with { Start = Vector2.Lerp(Start, End, startInwards), End = Vector2.Lerp(End, Start, endInwards) };
}
