namespace Kestro.Hotfix;

/// <summary>
/// The behaviour of an entity. The shell's entity component creates the class that the entity was shown with, and
/// calls these hooks by name and parameter count.
/// </summary>
public class HotfixEntityLogic
{
    public Kestro.HotfixEntityLogic EntityLogic { get; private set; } = null!;

    /// <summary>Called once; the same object may then be shown and hidden many times.</summary>
    public virtual void OnInit(Kestro.HotfixEntityLogic entityLogic, object? userData) => EntityLogic = entityLogic;

    public virtual void OnShow(object? userData) { }

    public virtual void OnHide(bool isShutdown, object? userData) { }

    public virtual void OnAttached(EntityLogic childEntity, SceneObject parentTransform, object? userData) { }

    public virtual void OnDetached(EntityLogic childEntity, object? userData) { }

    public virtual void OnAttachTo(EntityLogic parentEntity, SceneObject parentTransform, object? userData) { }

    public virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
