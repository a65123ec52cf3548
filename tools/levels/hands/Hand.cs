namespace Kestro.Levels;

/// <summary>
/// A simulated player. It draws a stroke off its place, tilted, shorter or longer, bowed and trembling, at times with
/// a flick where the pen lands or lifts, and gives the samples that a pointer would. Lengths are in world units.
/// </summary>
/// <param name="roughness">Multiplies every error of aim and of the hand.</param>
/// <param name="liberty">
/// Multiplies the freedoms that people take with the model: where they begin and end, how long a hook is and how
/// much a straight stroke bows. 0 draws the model's own proportions.
/// </param>
public sealed class Hand(int seed, float roughness, float liberty = 0)
{
    private readonly HandModel? measured;

    /// <summary>A hand that draws as real handwriting was measured to: its ends, bows and hooks.</summary>
    public Hand(int seed, HandModel measured)
        : this(seed, Steady) => this.measured = measured;

    /// <summary>Someone who aims at the gap.</summary>
    public const float Steady = 1;

    /// <summary>Someone who dashes the stroke off as in everyday handwriting.</summary>
    public const float Rough = 2.6f;

    /// <summary>
    /// The freedoms that handwriting shows. Drawn on levels made for the model's own proportions, such hands have
    /// as many strokes refused as people do.
    /// </summary>
    public const float AsPeopleWrite = 1;

    private const float SamplesPerSecond = 120;
    private const int ShapePoints = 24;

    /// <summary>The little diagonal with which a brush enters a stroke. A pen mostly leaves it out.</summary>
    private const float BrushEntry = 0.35f;

    /// <summary>The share of hooks that a quick hand leaves out.</summary>
    private const float HooksLeftOut = 0.3f;

    private static readonly float[] Speeds = [1.5f, 5, 16];

    private readonly Random random = new(seed);
    private int drawn;

    /// <summary>Successive drawings go through slow, normal and fast, forwards and backwards.</summary>
    public Vector2[] Draw(Vector2[] centreLine, StrokeType? type = null)
    {
        if (measured is not null && type is { } known)
            return Sample(AsMeasured(centreLine, measured.Types[known], known));
        var line = random.Next(2) == 0 ? centreLine : WithoutBrushEntry(centreLine);
        var path = Distort(liberty > 0 ? TakeLiberties(line, type) : line, type);
        if (drawn % 2 == 1)
            Array.Reverse(path);
        return Sample([path[0] + Flick(), .. path, path[^1] + Flick()]);
    }

    /// <summary>A straight line between two random points of the part of the box that characters fill.</summary>
    public Vector2[] Scribble() => Sample([AnyPoint(), AnyPoint()]);

    /// <summary>
    /// Both ends moved as far along and across as real ones land, the points between them in proportion, the
    /// hook drawn as long as real ones, and the stroke bowed as real ones bow.
    /// </summary>
    private Vector2[] AsMeasured(Vector2[] line, HandModel.OfType figures, StrokeType type)
    {
        var hooked = StrokeFrame.IsHooked(type);
        var hookShare = !hooked ? 1
            : random.NextSingle() < figures.HooksLeftOut ? 0
            : Math.Clamp(figures.Hook.Draw(random), Landing.HookLeftOut, 2);
        var frame = StrokeFrame.Of(line, type, hookShare);
        var (startBy, endBy) = frame.Shifts(figures.Ends(random));
        var shape = frame.Line.Resample(ShapePoints);
        var chord = shape[^1] + endBy - shape[0] - startBy;
        var bow = hooked ? Vector2.Zero : new Vector2(-chord.Y, chord.X) * figures.Bow.Draw(random);
        var path = shape.Select((point, i) =>
        {
            var share = i / (ShapePoints - 1f);
            return point + Vector2.Lerp(startBy, endBy, share) + bow * MathF.Sin(MathF.PI * share);
        }).ToArray();
        return random.NextSingle() < figures.Reversed ? [.. Enumerable.Reverse(path)] : path;
    }

    private static Vector2[] WithoutBrushEntry(Vector2[] line) =>
        [line[0], .. line[1..^1].SkipWhile(point => Vector2.Distance(point, line[0]) < BrushEntry), line[^1]];

    private Vector2[] Distort(Vector2[] line, StrokeType? type)
    {
        var centre = (line[0] + line[^1]) / 2;
        var placing = Matrix3x2.CreateScale(Math.Max(0.4f, 1 + Error(0.06f)), centre)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Error(3)), centre)
            * Matrix3x2.CreateTranslation(Error(0.08f), Error(0.08f));
        var across = new Vector2(-line.Chord().Y, line.Chord().X);
        var curve = StrokeFrame.IsHooked(type) || liberty == 0 ? 0 : Liberty(0, 0.08f);
        var (bow, wave) = (Error(0.015f) + curve, Error(0.005f));
        return [.. line.Resample(ShapePoints).Select((point, i) =>
        {
            var turn = MathF.PI * i / (ShapePoints - 1);
            return Vector2.Transform(point + across * (bow * MathF.Sin(turn) + wave * MathF.Sin(2 * turn)), placing);
        })];
    }

    /// <summary>
    /// People overshoot and stop short at either end, start further out, draw the sweeping strokes longer, and make
    /// a hook short, long or not at all. The shares are of the stroke's length, positive outwards.
    /// </summary>
    private Vector2[] TakeLiberties(Vector2[] line, StrokeType? type)
    {
        var (start, end) = type switch
        {
            StrokeType.Pie or StrokeType.Na => (Liberty(0.1f, 0.2f), Liberty(0.1f, 0.34f)),
            StrokeType.Ti => (Liberty(0.12f, 0.24f), Liberty(0.12f, 0.4f)),
            StrokeType.Dian => (Liberty(0, 0.36f), Liberty(0.08f, 0.44f)),
            StrokeType.ShuGou or StrokeType.HengGou => (Liberty(0.1f, 0.2f), 0),
            _ => (Liberty(0.06f, 0.16f), Liberty(0, 0.2f)),
        };
        var length = line.PathLength();
        var stretched = Stretch(line, start * length, end * length);
        return StrokeFrame.IsHooked(type) ? WithHook(stretched) : stretched;
    }

    /// <summary>Carries each end on along its own direction, or draws it back along the line.</summary>
    private static Vector2[] Stretch(Vector2[] line, float startBy, float endBy)
    {
        var length = line.PathLength();
        var (from, to) = (Math.Max(0, -startBy) / length, 1 - Math.Max(0, -endBy) / length);
        if (to - from < 0.2f)
            (from, to) = (0.4f, 0.6f);
        var kept = Enumerable.Range(0, ShapePoints).Select(i => line.At(float.Lerp(from, to, i / (ShapePoints - 1f))));
        return [.. Beyond(line, from, from + 0.1f, startBy), .. kept, .. Beyond(line, to, to - 0.1f, endBy)];
    }

    /// <summary>A point further on from the end at one share, away from another share, or none.</summary>
    private static Vector2[] Beyond(Vector2[] line, float end, float inside, float by) => by > 0
        ? [line.At(end) + Vector2.Normalize(line.At(end) - line.At(inside)) * by]
        : [];

    /// <summary>The hook runs from the corner, the point furthest from the chord, to the end.</summary>
    private Vector2[] WithHook(Vector2[] line)
    {
        var corner = StrokeFrame.Corner(line);
        var scale = random.NextSingle() < HooksLeftOut * liberty ? 0 : Math.Clamp(1 + Liberty(0, 0.8f), 0.3f, 2);
        return [.. line[..corner], .. line[corner..].Select(point => line[corner] + (point - line[corner]) * scale)];
    }

    private Vector2[] Sample(Vector2[] path)
    {
        var seconds = path.PathLength() / Speeds[drawn++ % Speeds.Length];
        var steps = Math.Max(2, (int)(seconds * SamplesPerSecond));
        return [.. Enumerable.Range(0, steps + 1)
            .Select(i => (1 - MathF.Cos(MathF.PI * i / steps)) / 2)
            .Select(share => path.At(share) + new Vector2(Error(0.005f), Error(0.005f)))];
    }

    private Vector2 Flick() => random.Next(3) == 0 ? new Vector2(Error(0.035f), Error(0.035f)) : Vector2.Zero;

    private Vector2 AnyPoint() => Board.ToWorld(new Vector2(random.Next(100, 925), random.Next(100, 925)));

    private float Error(float deviation) => roughness * deviation * random.NextNormal();

    private float Liberty(float usual, float deviation) => liberty * (usual + deviation * random.NextNormal());
}
