namespace Kestro.Engine;

/// <summary>Stacks its object's active children from the top down, and makes the object as high as they are.</summary>
public sealed class Column : Component
{
    public float Gap { get; set; }

    protected internal override void OnLateFrame()
    {
        var depth = 0f;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { Active: true } child)
                continue;
            child.HangFromTopLeft();
            child.AnchoredPosition = child.AnchoredPosition with { Y = -depth };
            depth += child.Size.Y + Gap;
        }

        Owner.Size = Owner.Size with { Y = Math.Max(depth - Gap, 0) };
    }
}
