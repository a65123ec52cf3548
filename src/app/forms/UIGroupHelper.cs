namespace Kestro.App;

/// <summary>
/// Makes its object a group of the <see cref="UIComponent"/> above it, under the object's name.
/// The group's forms become the object's children.
/// </summary>
public class UIGroupHelper : Component
{
    /// <summary>Groups of greater depth lie on top.</summary>
    public int Depth { get; set; }

    /// <summary>Called when the group is set up, for a derived helper to put the depth into effect.</summary>
    public virtual void SetDepth(int depth) => Depth = depth;
}
