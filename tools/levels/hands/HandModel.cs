using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestro.Levels;

/// <summary>
/// How real hands draw each type of stroke, as measured on handwriting placed on the board: where the two ends land
/// against the reference, along and across it and together; how much a stroke bows; how long a hook is drawn.
/// Lengths are in world units, and offsets along a stroke per square root of its length. The level tool fits it and writes it down; hands and the playtest read it.
/// </summary>
public sealed record HandModel(Dictionary<StrokeType, HandModel.OfType> Types)
{
    public const string FileName = "hand-model.json";

    /// <summary>
    /// The bounds of the degrees of freedom of the ends' scatter: the heaviest tails, and nearly normal ones.
    /// </summary>
    private const int FewestTails = 5;
    private const int MostTails = 30;

    /// <summary>Types with fewer strokes measured than this borrow the figures of all types together.</summary>
    private const int FewestStrokes = 30;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter<StrokeType>() },
    };

    private static readonly Lazy<HandModel> Written =
        new(() => Parse(string.Join('\n', DataFile.Lines(FileName))));

    /// <summary>The model that the level tool wrote when it last made the levels.</summary>
    public static HandModel Shipped => Written.Value;

    public static HandModel Parse(string json) => JsonSerializer.Deserialize<HandModel>(json, Format)!;

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>
    /// The same hands, with the ends scattered so many times as widely about the same means: writers differ less
    /// in where their ends land on average than in how widely they scatter.
    /// </summary>
    public HandModel Widened(float by) => new(Types.ToDictionary(pair => pair.Key, pair => pair.Value.Widened(by)));

    internal static HandModel Fit(IReadOnlyCollection<Landing> landings)
    {
        var all = OfType.Fit(landings);
        return new(Enum.GetValues<StrokeType>().ToDictionary(type => type, type =>
            landings.Where(landing => landing.Type == type).ToList() is { Count: >= FewestStrokes } ofType
                ? OfType.Fit(ofType)
                : all with { Strokes = 0 }));
    }

    /// <summary>The figures of one stroke type.</summary>
    /// <param name="Strokes">How many strokes were measured; 0 where the figures are those of all types.</param>
    /// <param name="Mean">Start along, start across, end along, end across: where the ends land on average.</param>
    /// <param name="Covariance">How those four vary, and vary together.</param>
    /// <param name="Tails">
    /// How far out the rare ends land: the degrees of freedom of a t distribution whose peakedness is the ends'
    /// (larger is nearer a normal one).
    /// </param>
    /// <param name="Reversed">The share of strokes drawn from their end to their start.</param>
    /// <param name="Bow">The bulge beyond the reference's own, as a share of the chord.</param>
    /// <param name="HooksLeftOut">The share of hooks left out.</param>
    /// <param name="Hook">The length of a hook drawn, as a share of the reference's.</param>
    /// <param name="Length">The length drawn, as a share of the reference's; it follows from the ends.</param>
    public sealed record OfType(
        int Strokes,
        float[] Mean,
        float[][] Covariance,
        int Tails,
        float Reversed,
        Spread Bow,
        float HooksLeftOut,
        Spread Hook,
        Spread Length)
    {
        private float[][]? root;

        /// <summary>Four offsets at random as the measured ends scatter.</summary>
        public float[] Ends(Random random)
        {
            root ??= CholeskyRoot(Covariance);
            // A normal draw scaled by a chi-square one, with the covariance kept.
            var chiSquare = Enumerable.Range(0, Tails).Sum(_ => MathF.Pow(random.NextNormal(), 2));
            var scale = MathF.Sqrt((Tails - 2) / Math.Max(chiSquare, 1e-3f));
            var normal = Enumerable.Range(0, Mean.Length).Select(_ => scale * random.NextNormal()).ToArray();
            return [.. Mean.Select((mean, i) => mean + root[i].Take(i + 1).Select((by, j) => by * normal[j]).Sum())];
        }

        /// <summary>The figures with the ends' deviations multiplied.</summary>
        public OfType Widened(float by) => new(
            Strokes,
            Mean,
            [.. Covariance.Select(row => row.Select(value => value * by * by).ToArray())],
            Tails,
            Reversed,
            Bow,
            HooksLeftOut,
            Hook,
            Length);

        /// <summary>The covariance's principal directions, each as long as its deviation, the widest first.</summary>
        public float[][] Spreads() => Principal(Covariance);

        /// <summary>The offsets that lie so many deviations from the mean along each of the spreads.</summary>
        public float[] Offsets(float[][] spreads, float[] deviations) =>
            [.. Mean.Select((mean, i) => mean + deviations.Select((by, axis) => by * spreads[axis][i]).Sum())];

        internal static OfType Fit(IReadOnlyCollection<Landing> landings)
        {
            var ends = landings.Select(landing => landing.Ends).ToList();
            var mean = Enumerable.Range(0, 4).Select(i => ends.Average(end => end[i])).ToArray();
            var covariance = Enumerable.Range(0, 4).Select(i => Enumerable.Range(0, 4)
                .Select(j => ends.Average(end => (end[i] - mean[i]) * (end[j] - mean[j]))).ToArray()).ToArray();
            var hooks = landings.Select(landing => landing.HookShare).OfType<float>().ToList();
            var kept = hooks.Where(share => share >= Landing.HookLeftOut).ToList();
            return new(
                landings.Count,
                [.. mean.Select(Round)],
                [.. covariance.Select(row => row.Select(Round).ToArray())],
                TailsOf(ends, mean, covariance),
                Round(landings.Average(landing => landing.Reversed ? 1f : 0f)),
                Spread.Of(landings.Select(landing => landing.Bow).OfType<float>()),
                Round(hooks.Count == 0 ? 0 : hooks.Count(share => share < Landing.HookLeftOut) / (float)hooks.Count),
                Spread.Of(kept),
                Spread.Of(landings.Select(landing => landing.LengthShare)));
        }

        /// <summary>A t distribution's peakedness is 3 + 6 / (ν − 4): this is the ν of the ends' mean peakedness.</summary>
        private static int TailsOf(List<float[]> ends, float[] mean, float[][] covariance)
        {
            var peakedness = Enumerable.Range(0, mean.Length).Average(i =>
                ends.Average(end => MathF.Pow(end[i] - mean[i], 4)) / MathF.Pow(covariance[i][i], 2));
            return peakedness <= 3 + 6f / (MostTails - 4)
                ? MostTails
                : Math.Max(FewestTails, (int)MathF.Round(4 + 6 / (peakedness - 3)));
        }

        private static float[][] CholeskyRoot(float[][] covariance)
        {
            var n = covariance.Length;
            var root = Enumerable.Range(0, n).Select(_ => new float[n]).ToArray();
            for (var i = 0; i < n; i++)
            {
                for (var j = 0; j <= i; j++)
                {
                    var sum = covariance[i][j] - Enumerable.Range(0, j).Sum(k => root[i][k] * root[j][k]);
                    root[i][j] = i == j ? MathF.Sqrt(Math.Max(sum, 1e-6f)) : sum / root[j][j];
                }
            }

            return root;
        }

        /// <summary>The eigenvectors of a symmetric matrix, by Jacobi rotations, each scaled by its value's root.</summary>
        internal static float[][] Principal(float[][] covariance)
        {
            var n = covariance.Length;
            var a = covariance.Select(row => row.Select(value => (double)value).ToArray()).ToArray();
            var v = Enumerable.Range(0, n).Select(_ => new double[n]).ToArray();
            for (var i = 0; i < n; i++)
                v[i][i] = 1;
            for (var sweep = 0; sweep < 50; sweep++)
            {
                for (var p = 0; p < n; p++)
                {
                    for (var q = p + 1; q < n; q++)
                    {
                        if (Math.Abs(a[p][q]) < 1e-12)
                            continue;
                        var theta = (a[q][q] - a[p][p]) / (2 * a[p][q]);
                        var t = Math.Sign(theta == 0 ? 1 : theta) / (Math.Abs(theta) + Math.Sqrt(theta * theta + 1));
                        var (c, s) = (1 / Math.Sqrt(t * t + 1), t / Math.Sqrt(t * t + 1));
                        for (var k = 0; k < n; k++)
                            (a[k][p], a[k][q]) = (c * a[k][p] - s * a[k][q], s * a[k][p] + c * a[k][q]);
                        for (var k = 0; k < n; k++)
                            (a[p][k], a[q][k]) = (c * a[p][k] - s * a[q][k], s * a[p][k] + c * a[q][k]);
                        for (var k = 0; k < n; k++)
                            (v[k][p], v[k][q]) = (c * v[k][p] - s * v[k][q], s * v[k][p] + c * v[k][q]);
                    }
                }
            }

            return [.. Enumerable.Range(0, n)
                .OrderByDescending(i => a[i][i])
                .Select(i => Enumerable.Range(0, n).Select(k => (float)(v[k][i] * Math.Sqrt(Math.Max(0, a[i][i]))))
                    .ToArray())];
        }
    }

    public sealed record Spread(float Mean, float Deviation)
    {
        public float Draw(Random random) => Mean + Deviation * random.NextNormal();

        internal static Spread Of(IEnumerable<float> values)
        {
            var list = values.ToList();
            if (list.Count == 0)
                return new(0, 0);
            var mean = list.Average();
            return new(Round(mean), Round(MathF.Sqrt(list.Average(value => (value - mean) * (value - mean)))));
        }
    }

    private static float Round(float value) => MathF.Round(value, 4);
}
