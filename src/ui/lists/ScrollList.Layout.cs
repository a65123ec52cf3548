namespace Kestro.UI;

// A line is a row of a vertical list or a column of a horizontal one. Everything hangs from its parent's top-left
// corner, so rows lie at negative y.
public sealed partial class ScrollList
{
    public Arrangement arrangement = Arrangement.Vertical;
    public HorizontalAlign horizontalAlign;
    public VerticalAlign verticalAlign;
    public float rowSpace;
    public float columuSpace;
    public float marginTop;
    public float marginBottom;
    public float marginLeft;
    public float marginRight;

    /// <summary>Added to the content's height.</summary>
    public int AddContentY;

    // The view counts as pulled past its start from this offset on.
    private const float StartTolerance = 0.1f;

    private Vector2 viewPort;
    private Vector2 mStartPos;

    public enum Arrangement
    {
        Horizontal,
        Vertical,
    }

    public enum HorizontalAlign
    {
        Left,
        Middle,
        Right,
    }

    public enum VerticalAlign
    {
        Top,
        Middle,
        Bottom,
    }

    /// <summary>Whether a horizontal list that is aligned to the middle is also centred while it is short.</summary>
    public bool HorizontalCenter { get; set; }

    /// <summary>The items' template. Setting it does not rebuild the list; setting <see cref="Child"/> does.</summary>
    public SceneObject? Item { get; set; }

    [NotAuthored]
    public SceneObject? Child
    {
        get => Item;
        set => SetItem(value);
    }

    public int MaxPerLine
    {
        get;
        set
        {
            field = Math.Max(value, 1);
            ReBuild();
        }
    } = 1;

    /// <summary>The size of the visible area.</summary>
    public Vector2 ViewPort
    {
        get => viewPort;
        set => SetViewPort(value);
    }

    public Vector2 ItemSize { get; private set; }
    public Vector2 ContentSize => mContent?.Size ?? default;

    private bool IsHorizontal => arrangement == Arrangement.Horizontal;
    private int LineCount => (childCount + MaxPerLine - 1) / MaxPerLine;
    private int LinesInView => (int)MathF.Ceiling(IsHorizontal ? viewPort.X / ItemSize.X : viewPort.Y / ItemSize.Y);
    private Vector2 Spacing => new(columuSpace, rowSpace);

    public void SetMaxPerLine(int count) => MaxPerLine = count;

    public void SetArrangement(int value) => arrangement = (Arrangement)value;

    public void SetHorizontal(int value) => horizontalAlign = (HorizontalAlign)value;

    public void SetVerticle(int value) => verticalAlign = (VerticalAlign)value;

    public void SetViewPort(Vector2 size)
    {
        if (size == viewPort)
            return;
        viewPort = size;
        ReBuild();
    }

    /// <summary>Takes a new template, fits it to the width of the view and rebuilds the list.</summary>
    public void SetItem(SceneObject? template)
    {
        if (template is null)
            return;
        (Item, ItemSize) = (template, template.Size);
        template.HangFromTopLeft();
        template.AnchoredPosition = Vector2.Zero;
        FitWidth();
        ReBuild();
    }

    public Vector2 GetCutContentPosition() => mContent?.AnchoredPosition ?? default;

    public void SetCutContentPosition(Vector2 position) => mContent?.AnchoredPosition = position;

    /// <summary>The first line in view.</summary>
    public int GetCurLineIndex()
    {
        var (position, step) = (GetCutContentPosition(), ItemSize + Spacing);
        var offset = IsHorizontal
            ? position.X < StartTolerance ? position.X : StartTolerance - marginLeft
            : position.Y > -StartTolerance ? position.Y : -StartTolerance - marginTop;
        return mTotalCount > 0 ? (int)(Math.Abs(offset) / (IsHorizontal ? step.X : step.Y)) : 0;
    }

    /// <summary>The size of that many items side by side, and of that many one above another.</summary>
    private Vector2 Span(int count) => ItemSize * count + Spacing * (count - 1);

    private void FitWidth()
    {
        var (width, gaps) = (viewPort.X - marginLeft - marginRight, MaxPerLine + 1);
        var available = (width - columuSpace * gaps) / MaxPerLine;
        if (ItemSize.X > available)
            ItemSize = new Vector2(available, MaxPerLine > 1 ? ItemSize.Y * available / ItemSize.X : ItemSize.Y);
        else if (MaxPerLine > 1)
            columuSpace = (width - ItemSize.X * MaxPerLine) / gaps;
    }

    private Vector2 StartPosition()
    {
        var spare = viewPort - Span(MaxPerLine);
        if (!IsHorizontal)
            return new Vector2(Align((int)horizontalAlign, spare.X, marginLeft, marginRight), -marginTop);
        var isCentred = HorizontalCenter && verticalAlign == VerticalAlign.Middle && childCount < LinesInView;
        return new Vector2(
            isCentred ? (viewPort.X - Span(childCount).X) / 2 : marginLeft,
            -Align((int)verticalAlign, spare.Y, marginTop, marginBottom));

        static float Align(int side, float spare, float nearMargin, float farMargin) =>
            side switch { 0 => nearMargin, 1 => spare / 2, _ => spare - farMargin };
    }

    private Vector2 PositionOf(int index)
    {
        var (line, place) = Math.DivRem(index, MaxPerLine);
        var cell = IsHorizontal ? new Vector2(line, -place) : new Vector2(place, -line);
        return mStartPos + (ItemSize + Spacing) * cell;
    }

    private void SizeContent()
    {
        var lines = Span(LineCount) + new Vector2(marginLeft + marginRight, marginTop + marginBottom);
        mContent!.Size = (IsHorizontal ? viewPort with { X = lines.X } : viewPort with { Y = lines.Y })
            + new Vector2(0, AddContentY);
        // A list that shrank while it was scrolled far ends flush with the view.
        var (position, beyond) = (mContent.AnchoredPosition, Vector2.Max(ContentSize - viewPort, Vector2.Zero));
        mContent.AnchoredPosition = IsHorizontal
            ? position with { X = Math.Max(position.X, -beyond.X) }
            : position with { Y = Math.Min(position.Y, beyond.Y) };
    }
}
