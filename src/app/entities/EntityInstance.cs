namespace Kestro.App;

/// <summary>An instance of an entity template, and the facts of its present (or last) showing.</summary>
public sealed class EntityInstance
{
    internal EntityInstance(string assetName, SceneObject group, EntityLogic logic)
    {
        (EntityAssetName, Group, Logic) = (assetName, group, logic);
        logic.Instance = this;
    }

    public int Id { get; internal set; }
    public string EntityAssetName { get; }
    public EntityLogic Logic { get; }

    /// <summary>The object of the entity's group, under which it hangs while it is not attached.</summary>
    public SceneObject Group { get; }

    /// <summary>The entity that this one is attached to, if any.</summary>
    public EntityInstance? Parent { get; internal set; }
}
