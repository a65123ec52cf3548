namespace Kestro;

/// <summary>Health bars, one for each entity, that follow their entity while it is shown.</summary>
public sealed class HPBarComponent : PopupComponent<HPBarItem, HPBarItemObject>
{
    public void ShowHPBar(Entity? entity, float fromHPRatio, float toHPRatio)
    {
        if (entity is not null)
            (GetActiveHPBarItem(entity) ?? CreateHPBarItem()).Init(entity, CachedCanvas, fromHPRatio, toHPRatio);
    }

    public HPBarItem? GetActiveHPBarItem(Entity entity) => ActiveItems.Find(bar => bar.Entity == entity);

    /// <summary>An active bar without an entity. Unless it gets one, the next frame hides it.</summary>
    public HPBarItem CreateHPBarItem() => Take();

    protected override void OnFrame()
    {
        for (var i = ActiveItems.Count - 1; i >= 0; i--)
        {
            if (ActiveItems[i].Entity is not { Available: true } || !ActiveItems[i].Refresh())
                HideHPBar(ActiveItems[i]);
        }
    }
}

public sealed class HPBarItemObject : ComponentObject<HPBarItemObject>;
