namespace Kestro.Engine;

/// <summary>
/// Puts its object's active children into equal cells, row by row from the top left, as many as fit a row.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Gap { get; set; }

    protected internal override void OnLateFrame()
    {
        var step = CellSize + Gap;
        var (columns, cell) = (Math.Max((int)((Owner.Size.X + Gap.X) / step.X), 1), 0);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { Active: true } child)
                continue;
            var (row, column) = Math.DivRem(cell++, columns);
            child.HangFromTopLeft();
            (child.Size, child.AnchoredPosition) = (CellSize, step * new Vector2(column, -row));
        }
    }
}
