namespace Kestro.Hotfix;

// The recogniser judges the spaced and steadied points of a drag, while the ink follows the pointer itself.
// A tap is a dot, and is judged like any stroke.
public sealed partial class MakeWordForm
{
    private List<Vector2> dragPoints = [];
    private LineRenderer lineRenderer = null!;
    private bool canWrite;

    /// <summary>The wait before a stroke is judged; after a right answer, the wait for the next level.</summary>
    private Timer? confirmTimer;

    /// <summary>The last stroke as the recogniser gets it, in world units.</summary>
    public IReadOnlyList<Vector2> DragPoints => dragPoints;

    private void InitLine()
    {
        lineRenderer = transform.Require<LineRenderer>("LineRenderer");
        (lineRenderer.StartWidth, lineRenderer.EndWidth) = (0.15f, 0.22f);
    }

    private void InitTriggers()
    {
        var trigger = transform.Require<EventTrigger>();
        trigger.DragBegan += OnBeginDrag;
        trigger.Dragged += OnDrag;
        trigger.Traced += pointer => SetPoint(pointer.World);
        trigger.DragEnded += OnEndDrag;
        trigger.Clicked += OnDot;
    }

    /// <summary>
    /// A press on the paper that never moved far enough to drag is a dot, from where it went down to where it lifted.
    /// A tap beside the paper is no answer: players tap idly, and a miss would count against them.
    /// </summary>
    private void OnDot(PointerEvent release)
    {
        var press = release with { Position = release.PressPosition };
        if (!board.Owner.Rect.Contains(press.In(board.Owner)))
            return;
        OnBeginDrag(press);
        SetPoint(release.World);
        OnDrag(press);
        OnDrag(release);
        OnEndDrag(release);
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        dragPoints.Clear();
        ClearPoint();
        SetPoint(Camera.ScreenToUI(pointer.PressPosition));
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (canWrite)
            dragPoints.Add(pointer.World);
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (!canWrite)
            return;
        Timer.Cancel(confirmTimer);
        confirmTimer = Timer.Register(Config.ConfirmTime, OnBtnConfirmClick);
    }

    private void SetPoint(Vector2 point)
    {
        if (canWrite)
            lineRenderer.Add(new Vector3(point, 0));
    }

    private void ClearPoint() => lineRenderer.Clear();
}
