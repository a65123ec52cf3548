namespace Kestro.Engine;

/// <summary>
/// Lines its object's active children up side by side, centred, closing the gap that a hidden one leaves.
/// </summary>
public sealed class Row : Component
{
    public float Gap { get; set; }

    protected internal override void OnLateFrame()
    {
        var width = -Gap;
        for (var i = 0; i < Owner.Children.Count; i++)
            width += Owner.Children[i].Active ? Owner.Children[i].Size.X + Gap : 0;

        var left = -width / 2;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { Active: true } child)
                continue;
            child.AnchoredPosition = child.AnchoredPosition with { X = left + child.Size.X * child.Pivot.X };
            left += child.Size.X + Gap;
        }
    }
}
