namespace Kestro;

/// <summary>
/// The base of entity logic. It goes where the <see cref="Kestro.EntityData"/> it is shown with says.
/// </summary>
public class Entity : EntityLogic
{
    public int Id => Instance.Id;

    /// <summary>Null when the entity was shown with other data, or none.</summary>
    public EntityData? EntityData { get; private set; }

    /// <summary>The animator on the entity's own object.</summary>
    public Animate? CachedAnimation { get; private set; }

    /// <summary>The first animator on the object or below it.</summary>
    public Animator? CachedAnimator { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CachedAnimation = Owner.Get<Animate>();
        CachedAnimator = Owner.GetAllBelow<Animator>(includeInactive: true).FirstOrDefault();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        EntityData = userData as EntityData;
        if (EntityData is null)
            return;
        Name = $"[Entity {Id}]";
        (Owner.LocalPosition, Owner.LocalRotation) = (EntityData.Position, EntityData.Rotation);
    }
}
