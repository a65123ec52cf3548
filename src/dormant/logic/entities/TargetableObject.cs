/*
 * Gives an entity its skeleton binding, its layer and its typed data. OnInit finds or adds the
 * binding once, and each OnShow then sets the layer and reads the data anew. Both OnDead overloads
 * just hide the entity, so subclasses override them for more.
 */
namespace Kestro.Hotfix;

/// <summary>The base of animated units that can be attacked.</summary>
public class TargetableObject : HotfixEntityLogic
{
    private SkeletonAnimationBind? armatureBind;

    public bool Dead { get; protected set; }

    /// <summary>Null when the entity was shown with other data.</summary>
    public TargetableObjectData? Data { get; private set; }

    public override void OnInit(Kestro.HotfixEntityLogic entityLogic, object? userData)
    {
        base.OnInit(entityLogic, userData);
        armatureBind = entityLogic.Owner.GetOrAdd<SkeletonAnimationBind>();
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Repeated at every showing, so objects added below the owner since the last one get the
        // layer too.
        foreach (var part in EntityLogic.Owner.Tree())
            part.Layer = Constant.Layer.TargetableObjectLayerId;
        Data = userData as TargetableObjectData;
    }

    public virtual void OnDead(Entity attacker) => GameEntryBase.Entity.HideEntity(EntityLogic);

    public virtual void OnDead() => GameEntryBase.Entity.HideEntity(EntityLogic);

    /// <summary>
    /// Does nothing before OnInit has set the binding.
    /// </summary>
    public virtual void PlayAnimation(string name, bool must, string? group, int playTimes, float fadeInTime) =>
        armatureBind?.PlayAnimation(name, must, group, playTimes, fadeInTime);
}
