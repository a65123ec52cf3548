namespace Kestro.Engine;

/// <summary>
/// Lines its object's active children up side by side, centred, closing the gap that a hidden one leaves.
/// </summary>
public sealed class Row : Component
{
    /// <summary>The space between neighbours, unless they share the width.</summary>
    public float Gap { get; set; }

    /// <summary>Whether the active children divide the object's width into equal parts, each centred in its own.</summary>
    public bool Share { get; set; }

    protected internal override void OnLateFrame()
    {
        var (count, width) = (0, -Gap);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { Active: true } child)
                continue;
            count++;
            width += child.Size.X + Gap;
        }

        var part = count == 0 ? 0 : Owner.Size.X / count;
        var left = Share ? -Owner.Size.X / 2 : -width / 2;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { Active: true } child)
                continue;
            var offset = Share ? (part - child.Size.X) / 2 : 0;
            child.AnchoredPosition = child.AnchoredPosition with { X = left + offset + child.Size.X * child.Pivot.X };
            left += Share ? part : child.Size.X + Gap;
        }
    }
}
