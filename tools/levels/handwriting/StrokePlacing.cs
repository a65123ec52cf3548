namespace Kestro.Levels;

/// <summary>
/// Puts one stroke of a handwritten character where that writer would have drawn it on a level's board. The
/// writer's other strokes are laid onto the strokes that the board shows, and the one left over follows them.
/// All points are in glyph units.
/// </summary>
public static class StrokePlacing
{
    private const int PointsAStroke = 16;
    private const int Rounds = 5;

    /// <summary>
    /// How flat the points may lie and still show a stretch or a shear: about a tenth as wide across as along.
    /// </summary>
    private const float Flatness = 0.01f;

    /// <summary>
    /// How far, on average, the writer's other strokes may lie from the shown ones that they stand for, once laid on
    /// them, and still tell where the writer would put the missing one: a tenth of the box. Beyond it the writer's
    /// form of the character is another one.
    /// </summary>
    public const float Misfit = 100;

    /// <summary>
    /// The writer's stroke that fills the gap, where the writer would put it, wherever that is: far from the gap, or
    /// nearer another shown stroke. It is given up only where the writer's other strokes do not fit the shown ones.
    /// </summary>
    /// <param name="written">All strokes of the character, in the writer's box.</param>
    /// <param name="gap">The centre line of the missing stroke.</param>
    /// <remarks>
    /// The missing stroke is the one whose pairing of the writer's strokes with the glyph's costs least: the others
    /// as far as they lie from the shown strokes once laid on them, and it as far as it lies from the gap. The
    /// placing is fitted to the others alone, so that where the missing stroke lies moves nothing but itself.
    /// </remarks>
    public static Placing Place(Vector2[][] written, Vector2[][] shown, Vector2[] gap)
    {
        if (written.Length != shown.Length + 1)
            return new(null, float.NaN, Placing.GivenUp.OtherStrokeCount);
        var (targets, evenGap) = (Array.ConvertAll(shown, Even), Even(gap));
        var (stroke, misfit) = Enumerable.Range(0, written.Length)
            .Select(missing =>
            {
                var (placing, residual) = Fit([.. written.Where((_, i) => i != missing)], targets);
                return (Stroke: Move(written[missing], placing), Misfit: residual);
            })
            .MinBy(placed => placed.Misfit * shown.Length + Apart(Even(placed.Stroke), evenGap));
        return misfit > Misfit ? new(null, misfit, Placing.GivenUp.OthersDoNotFit) : new(stroke, misfit, null);
    }

    /// <summary>
    /// Pairs the strokes by where they lie under the placing found so far, and fits the placing to those pairs;
    /// a few rounds of this settle both.
    /// </summary>
    /// <remarks>
    /// Points are spread evenly along each stroke as it lies on the board, not as written: a stretch or a shear
    /// moves the share of the way at which a point of the writing lies, and pairing by the writer's spacing would
    /// keep the fit from ever meeting the shown strokes exactly.
    /// </remarks>
    private static (Matrix3x2 Placing, float Residual) Fit(Vector2[][] strokes, Vector2[][] targets)
    {
        var placing = Matrix3x2.CreateScale(Board.GlyphUnits / Handwriting.Box);
        var residual = 0f;
        for (var round = 0; round < Rounds; round++)
        {
            var moved = Array.ConvertAll(strokes, stroke => Even(Move(stroke, placing)));
            var costs = new float[strokes.Length, targets.Length];
            for (var i = 0; i < strokes.Length; i++)
                for (var j = 0; j < targets.Length; j++)
                    costs[i, j] = Apart(moved[i], targets[j]);
            var pairing = Assignment.Cheapest(costs);
            residual = pairing.Select((j, i) => costs[i, j]).DefaultIfEmpty().Average();
            Matrix3x2.Invert(placing, out var back);
            var pairs = pairing.SelectMany((j, i) => Move(Aligned(moved[i], targets[j]), back).Zip(targets[j]));
            placing = AffineFit([.. pairs]);
        }

        return (placing, residual);
    }

    /// <summary>The mean distance between two strokes' even points, in the direction in which they agree best.</summary>
    private static float Apart(Vector2[] a, Vector2[] b) => Math.Min(Mean(a, b), Mean(Backwards(a), b));

    private static float Mean(Vector2[] a, Vector2[] b) => a.Zip(b, Vector2.Distance).Average();

    /// <summary>The stroke turned round if it was written the other way to the one that it is paired with.</summary>
    private static Vector2[] Aligned(Vector2[] stroke, Vector2[] target) =>
        Mean(stroke, target) <= Mean(Backwards(stroke), target) ? stroke : Backwards(stroke);

    private static Vector2[] Backwards(Vector2[] line) => [.. Enumerable.Reverse(line)];

    private static Vector2[] Even(Vector2[] line) => line.Resample(PointsAStroke);

    private static Vector2[] Move(Vector2[] line, Matrix3x2 placing) =>
        Array.ConvertAll(line, point => Vector2.Transform(point, placing));

    /// <summary>
    /// The map x → Ax + t that brings each first point nearest its second. Where the first points lie nearly along
    /// one line, nothing says how the other way is stretched or sheared, and the map is only turned and scaled.
    /// </summary>
    private static Matrix3x2 AffineFit((Vector2 From, Vector2 To)[] pairs)
    {
        var from = pairs.Select(pair => pair.From).Aggregate(Vector2.Add) / pairs.Length;
        var to = pairs.Select(pair => pair.To).Aggregate(Vector2.Add) / pairs.Length;
        var (pxx, pxy, pyy, cxx, cxy, cyx, cyy) = (0f, 0f, 0f, 0f, 0f, 0f, 0f);
        foreach (var (p, q) in pairs.Select(pair => (pair.From - from, pair.To - to)))
        {
            (pxx, pxy, pyy) = (pxx + p.X * p.X, pxy + p.X * p.Y, pyy + p.Y * p.Y);
            (cxx, cxy, cyx, cyy) = (cxx + q.X * p.X, cxy + q.X * p.Y, cyx + q.Y * p.X, cyy + q.Y * p.Y);
        }

        var spread = pxx + pyy;
        if (spread == 0)
            return Matrix3x2.CreateTranslation(to - from);
        var determinant = pxx * pyy - pxy * pxy;
        var (a, b) = ((cxx + cyy) / spread, (cyx - cxy) / spread);
        // A = CP⁻¹, or else the turn and scale [a −b; b a].
        var (axx, axy, ayx, ayy) = determinant >= Flatness * spread * spread
            ? ((cxx * pyy - cxy * pxy) / determinant, (cxy * pxx - cxx * pxy) / determinant,
                (cyx * pyy - cyy * pxy) / determinant, (cyy * pxx - cyx * pxy) / determinant)
            : (a, -b, b, a);
        var shift = to - new Vector2(axx * from.X + axy * from.Y, ayx * from.X + ayy * from.Y);
        return new Matrix3x2(axx, ayx, axy, ayy, shift.X, shift.Y);
    }
}
