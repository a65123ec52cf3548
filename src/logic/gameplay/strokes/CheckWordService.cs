/*
 * Matches a finished drawing against the strokes that the current level accepts, and hands back
 * the picture and spelling of the one it completes. CheckWord goes through the candidates in table
 * order and Fits tests each by its ends and then its shape. The geometry itself lies in
 * StrokeRules, and the public shape tests ask it about one stroke type without looking at the
 * level.
 */
namespace Kestro.Hotfix;

/// <summary>Decides whether a drawing completes the current level's character. Points are in world units.</summary>
public sealed class CheckWordService : Singleton<CheckWordService>
{
    /// <summary>
    /// Built anew from the configuration at each use, so changed thresholds count from the next
    /// test.
    /// </summary>
    private static StrokeRules Rules => StrokeRules.From(GameEntry.GmConfig);

    /// <summary>
    /// The first candidate whose ends and shape both fit is the answer, even if a later one fits better.
    /// </summary>
    public void CheckWord(IReadOnlyList<Vector2> points, out bool IsRight, out string answerPicId, out string spell)
    {
        // The empty check must come first, because Fits reads the first and last points. With no
        // points or no match the result is false and two empty strings.
        var answer = points.Count == 0 ? null : CurrentCandidates().Find(candidate => Fits(candidate, points));
        (IsRight, answerPicId, spell) = (answer is not null, answer?.PictureId ?? "", answer?.Spelling ?? "");
    }

    public bool IsNearPoint(Vector2 a, Vector2 b) => Rules.IsNear(a, b);

    public bool IsDian(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.Dian, points);

    /// <summary>
    /// With fewer than two points there is no segment to break the rule, so this returns true.
    /// </summary>
    public bool IsHeng(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.Heng, points);

    public bool IsShu(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.Shu, points);

    public bool IsPie(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.Pie, points);

    public bool IsNa(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.Na, points);

    public bool IsShuGou(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.ShuGou, points);

    public bool IsHengGou(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.HengGou, points);

    /// <summary>
    /// Shares its direction test with IsPie; length tells them apart. Under StrokeRules.Puzzle 0.4
    /// is a Ti, 0.6 a Pie, and exactly 0.5 neither.
    /// </summary>
    public bool IsTi(IReadOnlyList<Vector2> points) => Rules.HasShape(StrokeType.Ti, points);

    /// <summary>The current level's candidates; none when the table lacks its row.</summary>
    public List<StrokeCandidate> CurrentCandidates() =>
        HotfixGameEntry.DataTable.Require<GMWordInfo>()[PlayerService.Instance.CurrentLevel()] is { } row
            ? StrokeCandidate.ListOf(row)
            : [];

    private bool Fits(StrokeCandidate candidate, IReadOnlyList<Vector2> points)
    {
        var (start, end, first, last) = (candidate.Start, candidate.End, points[0], points[^1]);
        Log.Info($"笔画类型{candidate.Type}");
        LogNearness(1, start, first);
        LogNearness(2, end, last);
        LogNearness(3, start, last);
        LogNearness(4, end, first);
        // Ends pass when near1 and near2 hold, or near3 and near4 for a stroke drawn backwards.
        // With a reach of 0.8, a stroke from (0,0) to (2,0) drawn from (1.9,0) to (0.1,0) passes
        // by the second pair.
        return Rules.EndsMeet(start, end, first, last) && Rules.HasShape(candidate.Type, points);
    }

    private void LogNearness(int number, Vector2 a, Vector2 b) => Log.Info($"near{number}={IsNearPoint(a, b)} {a} {b}");
}
