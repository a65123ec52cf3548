/// <summary>Lets presses through the mask on its object where the target image lies.</summary>
public class GuidanceEventPenetrate : Component, IHitFilter
{
    private Image? targetImage;

    public void SetTargetImage(Image? target) => targetImage = target;

    /// <summary>Whether the mask takes a press at that screen pixel.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint) => Takes(new Vector3(Camera.ScreenToUI(screenPoint), 0));

    public bool Accepts(Vector2 localPoint) => Takes(Owner.ToWorld(new Vector3(localPoint, 0)));

    private bool Takes(Vector3 world) =>
        targetImage?.Owner is not { } target || !target.Rect.Contains(target.ToLocal(world).AsVector2());
}
