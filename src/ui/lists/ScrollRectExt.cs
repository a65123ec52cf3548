/// <summary>A scroll view whose drags also move the scroll view around it.</summary>
public sealed class ScrollRectExt : ScrollView
{
    private const float SecondsBetweenSearches = 1;

    private double time;

    /// <summary>Found by itself when it is not set.</summary>
    public ScrollView? parent { get; set; }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        parent?.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        parent?.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        parent?.OnEndDrag(pointer);
    }

    protected override void OnFrame()
    {
        if (parent is null && Time.RealNow > time)
            (parent, time) = (Owner.Parent?.GetAbove<ScrollView>(), Time.RealNow + SecondsBetweenSearches);
    }
}
