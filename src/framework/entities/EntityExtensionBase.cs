namespace Kestro;

public static class EntityExtensionBase
{
    private static int s_SerialId = -10;

    /// <summary>An id that nothing else has. It is negative, so that it never meets one given by the server.</summary>
    public static int GenerateSerialId(this EntityComponent? entityComponent) => --s_SerialId;

    public static Entity? GetGameEntity(this EntityComponent entityComponent, int entityId) =>
        entityComponent.GetEntity(entityId)?.Logic as Entity;

    /// <summary>Hides the entity, first taking it off the entity or the object that its data hung it under.</summary>
    public static void HideEntity(this EntityComponent entityComponent, Entity entity)
    {
        if (entity.EntityData is { ParentEntityId: not 0 })
            entityComponent.DetachAndHideEntity(entity.Id);
        else if (entity.EntityData is { ParentTransform.IsDestroyed: false })
            entityComponent.HideChangeParentEntity(entity.Id);
        else
            entityComponent.HideEntity(entity.Id);
    }

    public static void DetachAndHideEntity(this EntityComponent entityComponent, int entityId)
    {
        if (!entityComponent.HasEntity(entityId))
            return;
        entityComponent.DetachEntity(entityId);
        entityComponent.HideEntity(entityId);
    }

    /// <summary>Moves the entity back under its group and hides it.</summary>
    public static void HideChangeParentEntity(this EntityComponent entityComponent, int entityId)
    {
        if (entityComponent.GetEntity(entityId) is { } entity)
            entity.Logic.Owner.SetParent(entity.Group, keepWorldPlace: true);
        entityComponent.HideEntity(entityId);
    }

    /// <summary>Hides the entity, whether it is shown or still loading. An unknown id is ignored.</summary>
    public static void ForceHideEntity(this EntityComponent entityComponent, int entityId) =>
        entityComponent.HideEntity(entityId);

    public static void AttachEntity(
        this EntityComponent entityComponent,
        Entity entity,
        int ownerId,
        string parentTransformPath = "",
        object? userData = null) => entityComponent.AttachEntity(entity.Id, ownerId, parentTransformPath, userData);
}
