namespace Kestro.Levels;

/// <summary>A fixed set of simulated drawings on one puzzle, by which its targets are judged.</summary>
internal sealed class Trial
{
    private const int TracesPerStroke = 24;

    private static readonly Drawing[] Scribbles = Drawing.Many(1500, new Hand(0, Hand.Steady).Scribble);

    private readonly Drawing[][] steady;
    private readonly Drawing[][] rough;
    private readonly Drawing[][] free;
    private readonly Drawing[] traces;

    /// <param name="model">How real hands draw, which the free hand follows.</param>
    public Trial(Puzzle puzzle, int drawingsPerAnswer, HandModel model)
    {
        var (steadyHand, roughHand, freeHand) = (new Hand(1, Hand.Steady), new Hand(2, Hand.Rough), new Hand(3, model));
        Model = model;
        steady = [.. puzzle.Answers.Select(answer => Draw(steadyHand, answer, drawingsPerAnswer))];
        rough = [.. puzzle.Answers.Select(answer => Draw(roughHand, answer, drawingsPerAnswer))];
        free = [.. puzzle.Answers.Select(answer => Draw(freeHand, answer, drawingsPerAnswer))];
        traces = [.. puzzle.Shown.SelectMany(stroke =>
            Drawing.Many(TracesPerStroke, () => steadyHand.Draw(Board.ToWorld(stroke.CentreLine), stroke.Type)))];
    }

    public HandModel Model { get; }

    public Marks Judge(Target[] targets) => new(
        Steady: steady.Average(drawings => Share(drawings, targets)),
        SteadyWorst: steady.Min(drawings => Share(drawings, targets)),
        SteadyRight: steady.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Rough: rough.Average(drawings => Share(drawings, targets)),
        RoughRight: rough.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Free: free.Average(drawings => Share(drawings, targets)),
        FreeRight: free.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Traces: Share(traces, targets),
        Scribbles: Share(Scribbles, targets));

    /// <summary>The share of its answer's drawings, steady, rough and free, that one target takes.</summary>
    public float Reach(Target target) => (Share(steady[target.Answer], [target])
        + Share(rough[target.Answer], [target]) + Share(free[target.Answer], [target])) / 3;

    /// <summary>
    /// What a target listed after the others would add: drawings of its answer that it alone takes, less those of
    /// other answers, random lines and traces. Free hands count double, as the ones that levels fall short of.
    /// </summary>
    public float Gain(Target[] targets, Target extra)
    {
        var others = Enumerable.Range(0, steady.Length).Where(answer => answer != extra.Answer);
        return Newly(steady[extra.Answer]) + Newly(rough[extra.Answer]) + 2 * Newly(free[extra.Answer])
            - 2 * others.Sum(answer => Newly(steady[answer]) + Newly(free[answer]))
            - 1.5f * Newly(Scribbles) - 8 * Newly(traces);

        float Newly(Drawing[] drawings) => drawings.Length == 0
            ? 0
            : drawings.Average(drawing => drawing.Hits(extra) && !Array.Exists(targets, drawing.Hits) ? 1f : 0f);
    }

    private static Drawing[] Draw(Hand hand, Answer answer, int count) =>
        Drawing.Many(count, () => hand.Draw(Board.ToWorld(answer.CentreLine), answer.Type));

    private static float Share(Drawing[] drawings, Target[] targets, int? asAnswer = null) => drawings
        .Select(drawing => Array.Find(targets, drawing.Hits))
        .Average(hit => hit is not null && (asAnswer is null || hit.Answer == asAnswer) ? 1f : 0f);

    /// <summary>
    /// The share of each kind of drawing that is taken; "right" means as the character that was meant.
    /// </summary>
    /// <param name="Free">Drawn as real hands were measured to draw.</param>
    /// <param name="SteadyWorst">The steady share of the answer that takes the fewest.</param>
    public sealed record Marks(
        float Steady,
        float SteadyWorst,
        float SteadyRight,
        float Rough,
        float RoughRight,
        float Free,
        float FreeRight,
        float Traces,
        float Scribbles);
}
