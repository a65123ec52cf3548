namespace Kestro;

/// <summary>Plain damage numbers.</summary>
public sealed class ShadowNumComponent : PopupComponent<ShadowNumItem, ShadowNumItemObject>
{
    /// <param name="crit">Makes no difference to these numbers.</param>
    public void ShowShadowNum(string num, bool crit) => TakeForAMoment().Init(CachedCanvas, num, crit);
}

public sealed class ShadowNumItemObject : ComponentObject<ShadowNumItemObject>;
