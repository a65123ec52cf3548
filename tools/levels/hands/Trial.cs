namespace Kestro.Levels;

/// <summary>A fixed set of simulated drawings on one puzzle, by which its targets are judged.</summary>
internal sealed class Trial
{
    private const int TracesPerStroke = 24;

    private static readonly Drawing[] Scribbles = Drawing.Many(1500, new Hand(0, Hand.Steady).Scribble);

    private readonly Drawing[][] steady;
    private readonly Drawing[][] rough;
    private readonly Drawing[] traces;

    public Trial(Puzzle puzzle, int drawingsPerAnswer)
    {
        var (steadyHand, roughHand) = (new Hand(1, Hand.Steady), new Hand(2, Hand.Rough));
        steady = [.. puzzle.Answers.Select(answer => Draw(steadyHand, answer.CentreLine, drawingsPerAnswer))];
        rough = [.. puzzle.Answers.Select(answer => Draw(roughHand, answer.CentreLine, drawingsPerAnswer))];
        traces = [.. puzzle.Shown.SelectMany(stroke => Draw(steadyHand, stroke.CentreLine, TracesPerStroke))];
    }

    public Marks Judge(Target[] targets) => new(
        Steady: steady.Average(drawings => Share(drawings, targets)),
        SteadyRight: steady.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Rough: rough.Average(drawings => Share(drawings, targets)),
        RoughRight: rough.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Traces: Share(traces, targets),
        Scribbles: Share(Scribbles, targets));

    /// <summary>The share of its answer's drawings, steady and rough, that one target takes.</summary>
    public float Reach(Target target) =>
        (Share(steady[target.Answer], [target]) + Share(rough[target.Answer], [target])) / 2;

    private static Drawing[] Draw(Hand hand, Vector2[] glyphLine, int count) =>
        Drawing.Many(count, () => hand.Draw(Board.ToWorld(glyphLine)));

    private static float Share(Drawing[] drawings, Target[] targets, int? asAnswer = null) => drawings
        .Select(drawing => Array.Find(targets, drawing.Hits))
        .Average(hit => hit is not null && (asAnswer is null || hit.Answer == asAnswer) ? 1f : 0f);

    /// <summary>
    /// The share of each kind of drawing that is taken; "right" means as the character that was meant.
    /// </summary>
    public sealed record Marks(
        float Steady, float SteadyRight, float Rough, float RoughRight, float Traces, float Scribbles);
}
