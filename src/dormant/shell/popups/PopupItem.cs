namespace Kestro;

/// <summary>
/// A number or a bar that floats over a point of the world. Its template is anchored at the bottom left.
/// </summary>
public abstract class PopupItem : Component
{
    private Canvas parentCanvas = null!;

    protected CanvasGroup Group => Owner.GetOrAdd<CanvasGroup>();

    public virtual void Reset() => Owner.Active = false;

    protected void Show(Canvas canvas)
    {
        parentCanvas = canvas;
        (Owner.Active, Group.Alpha) = (true, 1);
    }

    /// <summary>Shows the item with its content at rest, at the point that a data node holds.</summary>
    /// <returns>Whether it could be placed.</returns>
    protected bool ShowAtNode(Canvas canvas, SceneObject content, string dataNode)
    {
        Show(canvas);
        content.LocalPosition = Vector3.Zero;
        return Place(GameEntryBase.UICamera, GameEntryBase.DataNode.GetData<Vector3>(dataNode));
    }

    /// <returns>False, with the item left where it was, when the canvas has no such point.</returns>
    protected bool Place(Camera camera, Vector3 world)
    {
        // The canvas counts from its middle and the item from the corner, half a screen away.
        var pixel = camera.WorldToScreen(world).AsVector2() + new Vector2(Screen.Width / 2, Screen.Height / 2);
        var local = parentCanvas.Owner.ToLocal(new Vector3(Camera.ScreenToUI(pixel), 0)).AsVector2();
        if (float.IsNaN(local.X))
            return false;
        (Owner.AnchoredPosition, Owner.LocalZ) = (local, 0);
        return true;
    }
}
