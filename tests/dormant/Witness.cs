/*
 * Records what reaches a hotfix entity: the overridden hooks, Init and OnTriggerEnter add short
 * lines to Heard in call order, while OnUpdate only raises a counter, so that frame updates do not
 * bury the other calls.
 */
namespace Kestro.Hotfix;

/// <summary>An entity and a behaviour for the bridges, which only look for classes in this namespace.</summary>
internal class Witness : HotfixEntityLogic
{
    public List<string> Heard { get; } = [];
    public int Updates { get; private set; }

    public override void OnShow(object? userData) => Heard.Add($"show {userData}");

    public override void OnHide(bool isShutdown, object? userData) => Heard.Add($"hide {userData}");

    public override void OnAttached(EntityLogic childEntity, SceneObject parentTransform, object? userData) =>
        Heard.Add($"carries {childEntity.Name}");

    public override void OnDetached(EntityLogic childEntity, object? userData) => Heard.Add("drops");

    public override void OnAttachTo(EntityLogic parentEntity, SceneObject parentTransform, object? userData) =>
        Heard.Add($"rides {parentEntity.Name}");

    public override void OnDetachFrom(EntityLogic parentEntity, object? userData) => Heard.Add("alights");

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

    /// <summary>
    /// Overrides nothing, like OnTriggerEnter below, so a caller must reach it through this type or
    /// by its name.
    /// </summary>
    public void Init(BehaviourForHotfix behaviour) => Heard.Add($"init {behaviour.Owner.Name}");

    public void OnTriggerEnter(SceneObject other) => Heard.Add($"touches {other.Name}");
}

/// <summary>
/// Differs from Witness only in its type.
/// </summary>
internal sealed class OtherWitness : Witness;
