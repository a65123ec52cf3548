namespace Kestro.App;

/// <summary>
/// The behaviour of an entity. An instance is initialised once and may then be shown, hidden and recycled many
/// times. Overrides call the base first.
/// </summary>
public class EntityLogic : Component
{
    public EntityInstance Instance { get; internal set; } = null!;

    public string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    /// <summary>Whether the entity is shown.</summary>
    public bool Available { get; private set; }

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnShow(object? userData) => Owner.Active = Available = true;

    protected internal virtual void OnHide(bool isShutdown, object? userData) => Owner.Active = Available = false;

    /// <summary>The hidden instance is put by for the next showing.</summary>
    protected internal virtual void OnRecycle() { }

    /// <summary>Another entity was hung under this one.</summary>
    protected internal virtual void OnAttached(EntityLogic childEntity, SceneObject parentTransform, object? userData)
    {
    }

    protected internal virtual void OnDetached(EntityLogic childEntity, object? userData) { }

    /// <summary>This entity was hung under another.</summary>
    protected internal virtual void OnAttachTo(
        EntityLogic parentEntity, SceneObject parentTransform, object? userData) =>
        Owner.SetParent(parentTransform, keepWorldPlace: true);

    protected internal virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) =>
        Owner.SetParent(Instance.Group, keepWorldPlace: true);

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
