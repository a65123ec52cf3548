namespace Kestro.Hotfix;

/// <summary>
/// The geometry of recognition: when an end is near enough, and when a drawing has the shape of a stroke type.
/// Every shape may be drawn from either end. Lengths are in world units, and a drawing's length is the straight
/// distance between its ends.
/// </summary>
/// <param name="StartEndDis">How far an end of the drawing may lie from an end of the stroke.</param>
/// <param name="DianDis">The longest dot; a rising stroke must be shorter.</param>
/// <param name="NaDis">A right-falling stroke must be longer than this.</param>
/// <param name="PieDis">A left-falling stroke must be longer than this.</param>
/// <param name="HengYDis">How far one segment of a horizontal may rise or fall.</param>
/// <param name="ShuXDis">How far one segment of a vertical may stray sideways.</param>
public sealed record StrokeRules(
    float StartEndDis, float DianDis, float NaDis, float PieDis, float HengYDis, float ShuXDis)
{
    /// <summary>The thresholds of the puzzle screen. The levels are made for these.</summary>
    public static readonly StrokeRules Puzzle = new(0.8f, 0.5f, 0.5f, 0.5f, 0.1f, 0.1f);

    public static StrokeRules From(GMConfigComponent config) =>
        new(config.StartEndDis, config.DianDis, config.NaDis, config.PieDis, config.HengYDis, config.ShuXDis);

    public void ApplyTo(GMConfigComponent config) =>
        (config.StartEndDis, config.DianDis, config.NaDis, config.PieDis, config.HengYDis, config.ShuXDis) = this;

    public bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= StartEndDis;

    /// <summary>
    /// Whether a drawing from <paramref name="first"/> to <paramref name="last"/> joins the two ends.
    /// </summary>
    public bool EndsMeet(Vector2 start, Vector2 end, Vector2 first, Vector2 last) =>
        IsNear(start, first) && IsNear(end, last) || IsNear(start, last) && IsNear(end, first);

    public bool HasShape(StrokeType type, IReadOnlyList<Vector2> points) => type switch
    {
        StrokeType.Dian => Length(points) <= DianDis && Segments(points).All(FallsRight),
        StrokeType.Heng => Segments(points).All(IsLevel),
        StrokeType.Shu => Segments(points).All(IsUpright),
        StrokeType.Pie => Length(points) > PieDis && Segments(points).All(FallsLeft),
        StrokeType.Na => Length(points) > NaDis && Segments(points).All(FallsRight),
        StrokeType.ShuGou => IsHooked(points, IsUpright, IsUpLeft),
        StrokeType.HengGou => IsHooked(points, IsLevel, IsDownLeft),
        StrokeType.Ti => Length(points) < DianDis && Segments(points).All(FallsLeft),
        _ => false,
    };

    /// <summary>
    /// The first segment tells whether the drawing began on the shaft or at the tip of the hook. The segment that
    /// turns the corner may point anywhere, and a drawing that never turns it passes.
    /// </summary>
    private static bool IsHooked(IReadOnlyList<Vector2> points, Func<Vector2, bool> onShaft, Func<Vector2, bool> onHook)
    {
        if (points.Count < 2)
            return false;
        return onShaft(points[1] - points[0])
            ? Segments(points).SkipWhile(onShaft).Skip(1).All(onHook)
            : Segments(points).SkipWhile(step => onHook(-step)).Skip(1).All(onShaft);
    }

    private static float Length(IReadOnlyList<Vector2> points) =>
        points.Count == 0 ? 0 : Vector2.Distance(points[0], points[^1]);

    private static IEnumerable<Vector2> Segments(IReadOnlyList<Vector2> points)
    {
        for (var i = 1; i < points.Count; i++)
            yield return points[i] - points[i - 1];
    }

    private bool IsLevel(Vector2 step) => Math.Abs(step.Y) <= HengYDis;

    private bool IsUpright(Vector2 step) => Math.Abs(step.X) <= ShuXDis;

    private static bool FallsLeft(Vector2 step) => IsDownLeft(step) || IsDownLeft(-step);

    private static bool FallsRight(Vector2 step) => IsUpLeft(step) || IsUpLeft(-step);

    private static bool IsDownLeft(Vector2 step) => step is { X: <= 0, Y: <= 0 };

    private static bool IsUpLeft(Vector2 step) => step is { X: <= 0, Y: >= 0 };
}
