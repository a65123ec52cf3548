/// <summary>
/// A grid on a scroll view that shows any number of entries with a fixed pool of items, copied from "Viewport/item"
/// into "Viewport/Content". A line is a row of the vertical grid, or a column of the horizontal one.
/// </summary>
public abstract class UIGridList(bool vertical) : Component
{
    private const int SpareLines = 2;

    public int itemWidth;
    public int itemHeight;
    public int columnCount;
    public int rowCount;
    public int offsetX;
    public int offsetY;

    private readonly Dictionary<int, SceneObject> dic_itemIndex = [];
    private SceneObject? itemParent;
    private SceneObject itemObj = null!;
    private UpdateListItemEvent? m_updateItem;
    private int breadth;
    private int m_listCount;
    private int m_startIndex;

    public delegate void UpdateListItemEvent(SceneObject item, int index);

    private SceneObject Content =>
        itemParent ?? throw new InvalidOperationException($"'{Owner}' has not been set up.");
    private int PoolSize => rowCount * columnCount;
    private int PerLine => vertical ? columnCount : rowCount;
    private int ItemLength => vertical ? itemHeight : itemWidth;
    private int ItemBreadth => vertical ? itemWidth : itemHeight;
    private int Gap => vertical ? offsetY : offsetX;
    private int Length => Math.Max(0, (m_listCount + PerLine - 1) / PerLine * (ItemLength + Gap) - Gap);

    /// <summary>The first entry that has an item at the content's present place.</summary>
    private int DueStart => Math.Min(
        GetStartIndex(vertical ? Content.AnchoredPosition.Y : Content.AnchoredPosition.X),
        Math.Max(0, m_listCount - PoolSize));

    public void Init(int width, int height, int columns, int rows)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, height, columns, rows);
        InitData();
    }

    /// <summary>Sets the grid up from its fields. The larger of the two counts grows by two spare lines.</summary>
    public void InitData()
    {
        if (columnCount >= rowCount)
            columnCount += SpareLines;
        else
            rowCount += SpareLines;
        if (PoolSize <= 0)
        {
            Log.Error("横纵不能为0！");
            return;
        }

        if (itemParent is null)
            Owner.Get<ScrollView>()?.Scrolled += OnValueChange;
        breadth = ItemBreadth * PerLine;
        (itemParent, itemObj) = (Owner.Require("Viewport/Content"), Owner.Require("Viewport/item"));
        itemParent.HangFromTopLeft();
        itemObj.HangFromTopLeft();
        itemObj.Active = false;
    }

    public void SetOffset(int x, int y)
    {
        (offsetX, offsetY) = (x, y);
        breadth = (ItemBreadth + (vertical ? x : y)) * (PerLine - 1);
    }

    /// <summary>Shows that many entries, from the first.</summary>
    public void InitList(int count, UpdateListItemEvent? callback)
    {
        Content.AnchoredPosition = Vector2.Zero;
        Refresh(count, callback);
    }

    /// <summary>Shows that many entries, and stays where it was scrolled to.</summary>
    public void Refresh(int count, UpdateListItemEvent? callback)
    {
        if (count < 0)
        {
            Log.Error("列表有问题！");
            return;
        }

        (m_listCount, m_updateItem) = (count, callback);
        Content.Size = vertical ? new Vector2(breadth, Length) : new Vector2(Length, breadth);
        m_startIndex = DueStart;
        dic_itemIndex.Clear();
        var shown = Math.Min(count, PoolSize);
        for (var i = 0; i < shown; i++)
            SetItem(GetItem(i), m_startIndex + i);
        ShowListCount(Content, shown);
    }

    public SceneObject GetItem(int index)
    {
        var item = index < Content.Children.Count ? Content.Children[index] : itemObj.Clone(Content);
        (item.Name, item.LocalScale) = ($"{index}", Vector3.One);
        return item;
    }

    public void SetItem(SceneObject item, int index)
    {
        dic_itemIndex[index] = item;
        (item.AnchoredPosition, item.Name) = (GetPos(index), $"{index}");
        m_updateItem?.Invoke(item, index);
    }

    public Vector2 GetPos(int index)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        var (column, row) = vertical ? (place, line) : (line, place);
        return new Vector2(column * (itemWidth + offsetX), -row * (itemHeight + offsetY));
    }

    /// <param name="position">The content's y in the vertical grid, its x in the horizontal one.</param>
    public int GetStartIndex(float position)
    {
        var (scrolled, view) = vertical ? (position, Owner.Size.Y) : (-position, Owner.Size.X);
        if (scrolled <= ItemLength)
            return 0;
        return scrolled >= Length - view
            ? Math.Max(0, m_listCount - PoolSize)
            : ((int)MathF.Ceiling(scrolled / (ItemLength + Gap)) - 1) * PerLine;
    }

    public static void ShowListCount(SceneObject parent, int count)
    {
        for (var i = 0; i < parent.Children.Count; i++)
            parent.Children[i].Active = i < count;
    }

    /// <summary>Moves the items that have scrolled out of the window to the entries that have come into it.</summary>
    public void OnValueChange(Vector2 position)
    {
        if (m_listCount <= PoolSize || DueStart == m_startIndex)
            return;
        m_startIndex = DueStart;
        var window = Enumerable.Range(m_startIndex, PoolSize);
        var moves = dic_itemIndex.Keys.Except(window).Zip(window.Except(dic_itemIndex.Keys)).ToList();
        foreach (var (left, entered) in moves)
        {
            dic_itemIndex.Remove(left, out var item);
            SetItem(item!, entered);
        }
    }
}
