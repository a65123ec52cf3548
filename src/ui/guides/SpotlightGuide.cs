/// <summary>
/// Sits on a mask image that fills the canvas, and opens a hole in it over one target. The mask's material draws
/// the hole, in canvas units; a <see cref="GuidanceEventPenetrate"/> lets presses through it.
/// </summary>
public abstract class SpotlightGuide(string defaultMaterial) : Component
{
    public Image? target;

    /// <summary>The mask's own copy of its material; null before the guide has a target.</summary>
    protected Material? Material { get; private set; }

    protected SceneObject Canvas => Owner.GetAbove<CanvasScaler>()?.Owner
        ?? throw new InvalidOperationException($"'{Owner}' is not on a canvas.");

    public virtual void Init(Image target)
    {
        this.target = target;
        var mask = Owner.Require<Image>();
        mask.Material = Material ??= (mask.Material ?? Material.Named(defaultMaterial)).Copy();
        mask.Hittable = true;
        Owner.Get<GuidanceEventPenetrate>()?.SetTargetImage(target);
        CenterOn(target.Owner);
    }

    protected void CenterOn(SceneObject node)
    {
        var center = CenterOf(node);
        Material?.Set("_Center", center.X, center.Y, 0, 0);
    }

    protected Vector2 CenterOf(SceneObject node) => WorldToCanvasPos(node.ToWorld(new Vector3(node.Rect.Center, 0)));

    protected Vector2 WorldToCanvasPos(Vector3 world) => Canvas.ToLocal(world).AsVector2();
}
