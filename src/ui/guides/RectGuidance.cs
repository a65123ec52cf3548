/// <summary>A spotlight of its target's size, at the place that the target had when the guide began.</summary>
public class RectGuidance() : SpotlightGuide("RectSpotlight")
{
    private Vector2 targetOffset;
    private Vector2 currentOffset;

    public static RectGuidance? instance { get; private set; }

    public override void Init(Image target)
    {
        // Must run first, because it creates the material that Open writes to.
        base.Init(target);
        var (node, rect) = (target.Owner, target.Owner.Rect);
        Vector2 Corner(Vector2 offset) => WorldToCanvasPos(node.ToWorld(new Vector3(rect.Min + offset, 0)));
        float Side(Vector2 edge) => Vector2.Distance(Corner(Vector2.Zero), Corner(edge));
        // Half sizes in canvas units. Measuring between converted corners counts the target's
        // scale: 200 by 80 at double scale gives (200, 80).
        targetOffset = new Vector2(Side(Vector2.UnitX * rect.Width), Side(Vector2.UnitY * rect.Height)) / 2;
        // Per axis, the distance to the farther canvas edge: 300 off centre on a 1000 wide canvas
        // gives 800.
        var toFarthestCorner = Vector2.Abs(CenterOf(node) - Canvas.Rect.Center) + Canvas.Size / 2;
        Open(Vector2.Max(currentOffset, new Vector2(toFarthestCorner.Length())));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        // Shrinks in one step; Open stores the exact value, so later frames skip the material.
        if (currentOffset != targetOffset)
            Open(targetOffset);
    }

    private void Open(Vector2 halfSize)
    {
        currentOffset = halfSize;
        Material?.Set("_SliderX", halfSize.X);
        Material?.Set("_SliderY", halfSize.Y);
    }
}
