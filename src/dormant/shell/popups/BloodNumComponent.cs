namespace Kestro;

/// <summary>Damage numbers, normal or critical.</summary>
public sealed class BloodNumComponent : PopupComponent<BloodNumItem, BloodNumItemObject>
{
    /// <param name="layerNum">The number's sorting order.</param>
    public void ShowBloodNum(string num, bool crit, int layerNum)
    {
        var item = TakeForAMoment();
        item.Owner.GetOrAdd<Canvas>().SortingOrder = layerNum;
        item.Init(CachedCanvas, num, crit);
    }
}

public sealed class BloodNumItemObject : ComponentObject<BloodNumItemObject>;
