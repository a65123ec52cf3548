using System.Globalization;

namespace Kestro.UI;

/// <summary>
/// Makes the scroll view on its object a list or grid of any length. It keeps only the items that can be seen at once
/// and one line more, and has the screen fill each as it comes into view. An item's name is its entry's index.
/// </summary>
public sealed partial class ScrollList : Component
{
    public OnItemRender? onItemRender;
    public OnInitScrollList? onInitScrollList;

    private readonly List<SceneObject> mItems = [];
    private readonly Dictionary<int, (SceneObject Item, bool WasHidden)> mContains = [];
    private readonly Queue<SceneObject> mOutOfContains = new();
    private ScrollView? mScrollRect;
    private SceneObject? mContent;
    private int childCount;
    private int mScrollLineIndex;

    // How many lines the items cover; 0 until the list is built.
    private int mTotalCount;

    public delegate void OnItemRender(int index, SceneObject item);

    public delegate void OnInitScrollList();

    /// <summary>The number of entries. Setting it, even to what it was, fills every visible item again.</summary>
    [NotAuthored]
    public int ChildCount
    {
        get => childCount;
        set => SetChildCount(value);
    }

    /// <summary>Whether an item that was hidden is filled again on its return, though it still has its entry.</summary>
    public bool ForceRender { get; set; }

    /// <param name="forceRender">Makes no difference: the visible items are always filled again.</param>
    public void SetChildCount(int value, bool forceRender = false)
    {
        childCount = Math.Max(value, 0);
        if (mTotalCount <= 0)
            return;
        while (mItems.Count < Math.Min(childCount, mTotalCount * MaxPerLine))
            CreateItem(mItems.Count);
        SizeContent();
        RefreshViewItem();
    }

    /// <summary>Counts one entry more. The screen's data must have it already.</summary>
    public void AddChild(int index)
    {
        if (index >= 0)
            ChildCount++;
    }

    public void RemoveChild(int index)
    {
        if (index >= 0 && index < childCount)
            ChildCount--;
    }

    public void RefreshViewItem() => UpdateRectItem(GetCurLineIndex(), forceRender: true);

    public void BackTop()
    {
        SetCutContentPosition(Vector2.Zero);
        UpdateRectItem(0, forceRender: true);
    }

    public void BackBottom()
    {
        var beyond = ContentSize - ViewPort;
        SetCutContentPosition(IsHorizontal ? new Vector2(-beyond.X, 0) : new Vector2(0, beyond.Y));
        UpdateRectItem(LineCount - mTotalCount + 1, forceRender: true);
    }

    /// <summary>Lays the list out anew and shows it from the top.</summary>
    public void ReBuild()
    {
        if (mScrollRect is null || mContent is null || Item is null || ItemSize is not { X: > 0, Y: > 0 })
            return;
        ResetChildren();
        mTotalCount = LinesInView + 1;
        mStartPos = StartPosition();
        SetChildCount(childCount);
        BackTop();
        mScrollRect.Scrolled -= OnValueChanged;
        mScrollRect.Scrolled += OnValueChanged;
    }

    protected override void OnCreate()
    {
        mScrollRect = Owner.Get<ScrollView>();
        mContent = mScrollRect?.Content;
        mContent?.HangFromTopLeft();
    }

    protected override void OnStart()
    {
        if (mScrollRect is null || mContent is null)
        {
            Log.Info($"ScrollRect {Owner.Name} Has No Content, Please Check And Retry.");
            return;
        }

        if (mScrollRect.Viewport.Size.X != 0)
            viewPort = mScrollRect.Viewport.Size;
        SetItem(Item);
        onInitScrollList?.Invoke();
    }

    private void ResetChildren()
    {
        foreach (var child in mContent!.Children)
            child.Active = false;
        mItems.Clear();
    }

    private void CreateItem(int index)
    {
        var item = index < mContent!.Children.Count ? mContent.Children[index] : Item!.Clone(mContent);
        (item.LocalScale, item.Size) = (Vector3.One, ItemSize);
        Assign(item, index);
        mItems.Add(item);
    }

    private void Assign(SceneObject item, int index) =>
        (item.Name, item.AnchoredPosition) = (index.ToString(CultureInfo.InvariantCulture), PositionOf(index));

    private void OnValueChanged(Vector2 position)
    {
        if (GetCurLineIndex() is var line && line != mScrollLineIndex)
            UpdateRectItem(line, forceRender: false);
    }

    private void UpdateRectItem(int line, bool forceRender)
    {
        if (line < 0)
            return;
        var (start, end) = (line * MaxPerLine, Math.Min((line + mTotalCount) * MaxPerLine, childCount));
        SortItems(start, end);
        for (var index = start; index < end; index++)
        {
            var isHeld = mContains.TryGetValue(index, out var held);
            var item = isHeld ? held.Item : TakeFreeItem(index);
            if (!isHeld || forceRender || (ForceRender && held.WasHidden))
                onItemRender?.Invoke(index, item);
        }

        mScrollLineIndex = line;
    }

    /// <summary>Tells the items that show an entry of the window from those that are free.</summary>
    private void SortItems(int start, int end)
    {
        mContains.Clear();
        mOutOfContains.Clear();
        foreach (var item in mItems)
        {
            var index = int.Parse(item.Name, CultureInfo.InvariantCulture);
            item.Active = index >= start && index < end && mContains.TryAdd(index, (item, !item.Active));
            if (!item.Active)
                mOutOfContains.Enqueue(item);
        }
    }

    private SceneObject TakeFreeItem(int index)
    {
        var item = mOutOfContains.Dequeue();
        item.Active = true;
        Assign(item, index);
        return item;
    }
}
