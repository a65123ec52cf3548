namespace Kestro.Levels;

/// <summary>
/// A simulated player. It draws a stroke off its place, tilted, shorter or longer, bowed and trembling, at times with
/// a flick where the pen lands or lifts, and gives the samples that a pointer would. Lengths are in world units.
/// </summary>
/// <param name="roughness">Multiplies every error.</param>
public sealed class Hand(int seed, float roughness)
{
    /// <summary>Someone who aims at the gap.</summary>
    public const float Steady = 1;

    /// <summary>Someone who dashes the stroke off as in everyday handwriting.</summary>
    public const float Rough = 2.6f;

    private const float SamplesPerSecond = 120;
    private const int ShapePoints = 24;

    /// <summary>The little diagonal with which a brush enters a stroke. A pen mostly leaves it out.</summary>
    private const float BrushEntry = 0.35f;

    private static readonly float[] Speeds = [1.5f, 5, 16];

    private readonly Random random = new(seed);
    private int drawn;

    /// <summary>Successive drawings go through slow, normal and fast, forwards and backwards.</summary>
    public Vector2[] Draw(Vector2[] centreLine)
    {
        var path = Distort(random.Next(2) == 0 ? centreLine : WithoutBrushEntry(centreLine));
        if (drawn % 2 == 1)
            Array.Reverse(path);
        return Sample([path[0] + Flick(), .. path, path[^1] + Flick()]);
    }

    /// <summary>A straight line between two random points of the part of the box that characters fill.</summary>
    public Vector2[] Scribble() => Sample([AnyPoint(), AnyPoint()]);

    private static Vector2[] WithoutBrushEntry(Vector2[] line) =>
        [line[0], .. line[1..^1].SkipWhile(point => Vector2.Distance(point, line[0]) < BrushEntry), line[^1]];

    private Vector2[] Distort(Vector2[] line)
    {
        var centre = (line[0] + line[^1]) / 2;
        var placing = Matrix3x2.CreateScale(Math.Max(0.4f, 1 + Error(0.06f)), centre)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Error(3)), centre)
            * Matrix3x2.CreateTranslation(Error(0.08f), Error(0.08f));
        var across = new Vector2(-line.Chord().Y, line.Chord().X);
        var (bow, wave) = (Error(0.015f), Error(0.005f));
        return [.. line.Resample(ShapePoints).Select((point, i) =>
        {
            var turn = MathF.PI * i / (ShapePoints - 1);
            return Vector2.Transform(point + across * (bow * MathF.Sin(turn) + wave * MathF.Sin(2 * turn)), placing);
        })];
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
}
