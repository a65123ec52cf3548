namespace Kestro;

/// <summary>Combo counts.</summary>
public sealed class DoubleHitNumComponent : PopupComponent<DoubleHitNumItem, DoubleHitNumItemObject>
{
    /// <param name="textNode">Where the item goes if a new one has to be made.</param>
    public void ShowDoubleHitNum(int num, SceneObject? textNode = null) =>
        TakeForAMoment(textNode).Init(CachedCanvas, num);
}

public sealed class DoubleHitNumItemObject : ComponentObject<DoubleHitNumItemObject>;
