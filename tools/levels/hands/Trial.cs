namespace Kestro.Levels;

/// <summary>A fixed set of simulated drawings on one puzzle, by which its targets are judged.</summary>
internal sealed class Trial
{
    private const int TracesPerStroke = 24;

    /// <summary>
    /// How widely, against the handwriting learnt from, the free hands scatter their ends; the first is the measured
    /// width. Writers measured apart from those learnt from scattered about a tenth more widely, and every writer
    /// now and then puts an end far out: the refusals that players meet are those far ends, and at the measured
    /// width alone they come too rarely to pay for a pair. So the targets are fitted for the measured width and
    /// up to two and a half times it.
    /// </summary>
    public static readonly float[] Widths = [1, 1.75f, 2.5f];

    /// <summary>
    /// Random lines, so many that the choice of pairs cannot find gaps between them that fresh lines would not have.
    /// </summary>
    private static readonly Drawing[] Scribbles = Drawing.Many(6000, new Hand(0, Hand.Steady).Scribble);

    private readonly Drawing[][] steady;
    private readonly Drawing[][] rough;
    private readonly Drawing[][] free;
    private readonly Drawing[] traces;

    /// <param name="model">How real hands draw, which the free hand follows.</param>
    public Trial(Puzzle puzzle, int drawingsPerAnswer, HandModel model)
    {
        var (steadyHand, roughHand) = (new Hand(1, Hand.Steady), new Hand(2, Hand.Rough));
        Models = Array.ConvertAll(Widths, model.Widened);
        var freeHands = Models.Select((widened, i) => new Hand(3 + i, widened)).ToArray();
        steady = [.. puzzle.Answers.Select(answer => Draw([steadyHand], answer, drawingsPerAnswer))];
        rough = [.. puzzle.Answers.Select(answer => Draw([roughHand], answer, drawingsPerAnswer))];
        free = [.. puzzle.Answers.Select(answer => Draw(freeHands, answer, drawingsPerAnswer))];
        traces = [.. puzzle.Shown.SelectMany(stroke =>
            Drawing.Many(TracesPerStroke, () => steadyHand.Draw(Board.ToWorld(stroke.CentreLine), stroke.Type)))];
    }

    /// <summary>How real hands draw, at each of the widths that the free hands scatter.</summary>
    public HandModel[] Models { get; }

    public Marks Judge(Target[] targets) => new(
        Steady: steady.Average(drawings => Share(drawings, targets)),
        SteadyWorst: steady.Min(drawings => Share(drawings, targets)),
        SteadyRight: steady.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Rough: rough.Average(drawings => Share(drawings, targets)),
        RoughRight: rough.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Free: free.Average(drawings => Share(drawings, targets)),
        FreeAsMeasured: free.Average(drawings => Share(AsMeasured(drawings), targets)),
        FreeRight: free.Select((drawings, answer) => Share(drawings, targets, answer)).Average(),
        Traces: Share(traces, targets),
        Scribbles: Share(Scribbles, targets));

    /// <summary>The share of its answer's drawings, steady, rough and free, that one target takes.</summary>
    public float Reach(Target target) => (Share(steady[target.Answer], [target])
        + Share(rough[target.Answer], [target]) + Share(free[target.Answer], [target])) / 3;

    /// <summary>Which drawings of each kind a target takes, to be added up with <see cref="Gain"/>.</summary>
    public Coverage Taken(Target target) => new(
        Array.ConvertAll(steady, drawings => HitBy(drawings, target)),
        Array.ConvertAll(rough, drawings => HitBy(drawings, target)),
        Array.ConvertAll(free, drawings => HitBy(drawings, target)),
        HitBy(Scribbles, target),
        HitBy(traces, target));

    /// <summary>
    /// What a target listed after those that take <paramref name="taken"/> would add: drawings of its answer that
    /// it alone takes, less those of other answers, random lines and traces. Free hands count double, as the ones
    /// that levels fall short of. A right stroke refused costs the player a miss, and a random line taken costs
    /// little, so random lines weigh only twice as much as free drawings; traces, which would let the player draw
    /// what is shown, weigh four times.
    /// </summary>
    public static float Gain(Coverage taken, Target extra, Coverage extraTakes)
    {
        var others = Enumerable.Range(0, taken.Steady.Length).Where(answer => answer != extra.Answer);
        return Newly(taken.Steady[extra.Answer], extraTakes.Steady[extra.Answer])
            + Newly(taken.Rough[extra.Answer], extraTakes.Rough[extra.Answer])
            + 2 * Newly(taken.Free[extra.Answer], extraTakes.Free[extra.Answer])
            - 2 * others.Sum(answer => Newly(taken.Steady[answer], extraTakes.Steady[answer])
                + Newly(taken.Free[answer], extraTakes.Free[answer]))
            - 4 * Newly(taken.Scribbles, extraTakes.Scribbles) - 8 * Newly(taken.Traces, extraTakes.Traces);

        static float Newly(bool[] before, bool[] extra)
        {
            var count = 0;
            for (var i = 0; i < before.Length; i++)
                count += extra[i] && !before[i] ? 1 : 0;
            return before.Length == 0 ? 0 : (float)count / before.Length;
        }
    }

    private static bool[] HitBy(Drawing[] drawings, Target target) =>
        Array.ConvertAll(drawings, drawing => drawing.Hits(target));

    /// <summary>The drawings of the hand that scatters as the handwriting learnt from does.</summary>
    private static Drawing[] AsMeasured(Drawing[] drawings) => [.. drawings.Where((_, i) => i % Widths.Length == 0)];

    /// <summary>So many drawings of the answer, by the hands in turn.</summary>
    private static Drawing[] Draw(Hand[] hands, Answer answer, int count)
    {
        var (line, turn) = (Board.ToWorld(answer.CentreLine), 0);
        return Drawing.Many(count, () => hands[turn++ % hands.Length].Draw(line, answer.Type));
    }

    private static float Share(Drawing[] drawings, Target[] targets, int? asAnswer = null) => drawings
        .Select(drawing => Array.Find(targets, drawing.Hits))
        .Average(hit => hit is not null && (asAnswer is null || hit.Answer == asAnswer) ? 1f : 0f);

    /// <summary>The drawings of each kind that some targets take, one flag a drawing.</summary>
    public sealed record Coverage(bool[][] Steady, bool[][] Rough, bool[][] Free, bool[] Scribbles, bool[] Traces)
    {
        /// <summary>What these take and what the other takes.</summary>
        public Coverage With(Coverage other) => Union([this, other]);

        /// <summary>What any of them takes.</summary>
        public static Coverage Union(IReadOnlyList<Coverage> all)
        {
            var first = all[0];
            var union = new Coverage(
                Copy(first.Steady), Copy(first.Rough), Copy(first.Free), [.. first.Scribbles], [.. first.Traces]);
            foreach (var other in all.Skip(1))
            {
                Into(union.Steady, other.Steady);
                Into(union.Rough, other.Rough);
                Into(union.Free, other.Free);
                Into(union.Scribbles, other.Scribbles);
                Into(union.Traces, other.Traces);
            }

            return union;
        }

        private static bool[][] Copy(bool[][] flags) => Array.ConvertAll(flags, row => (bool[])row.Clone());

        private static void Into(bool[][] into, bool[][] from)
        {
            for (var i = 0; i < into.Length; i++)
                Into(into[i], from[i]);
        }

        private static void Into(bool[] into, bool[] from)
        {
            for (var i = 0; i < into.Length; i++)
                into[i] |= from[i];
        }
    }

    /// <summary>
    /// The share of each kind of drawing that is taken; "right" means as the character that was meant.
    /// </summary>
    /// <param name="Free">Drawn as real hands were measured to draw, at every width.</param>
    /// <param name="FreeAsMeasured">The same, by the hand that scatters as widely as those measured.</param>
    /// <param name="SteadyWorst">The steady share of the answer that takes the fewest.</param>
    public sealed record Marks(
        float Steady,
        float SteadyWorst,
        float SteadyRight,
        float Rough,
        float RoughRight,
        float Free,
        float FreeAsMeasured,
        float FreeRight,
        float Traces,
        float Scribbles);
}
