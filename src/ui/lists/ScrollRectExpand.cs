/// <summary>A horizontal scroll view inside another. A drag goes to the one whose direction it first takes.</summary>
public sealed class ScrollRectExpand : ScrollView
{
    private Vector2 StartPos;
    private Taker CurrStatus;

    private enum Taker
    {
        Undecided,
        This,
        Outer,
    }

    /// <summary>The outer scroll view.</summary>
    public ScrollView? ScrollRect { get; set; }

    public void Init(ScrollView outer) => ScrollRect = outer;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        ScrollRect?.OnBeginDrag(pointer);
        (StartPos, CurrStatus) = (pointer.Position, Taker.Undecided);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - StartPos);
        if (CurrStatus == Taker.Undecided && (!Horizontal || moved.X != moved.Y))
            CurrStatus = Horizontal && moved.X > moved.Y ? Taker.This : Taker.Outer;
        if (CurrStatus == Taker.This)
            base.OnDrag(pointer);
        else if (CurrStatus == Taker.Outer)
            ScrollRect?.OnDrag(pointer);
    }

    // Both began the drag, and a view that never hears of its end would neither coast nor spring back.
    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        ScrollRect?.OnEndDrag(pointer);
    }
}
