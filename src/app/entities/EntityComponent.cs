/*
 * Takes entities from request to display and back into a pool. ShowEntity enters a request in
 * loading and starts the asset load; Show then moves the id to shown, with a pooled instance or a
 * new one from Create, and Fail drops the request. Hide removes an entity with its attached
 * children and posts its return to the pool. An id is in loading or shown, not both, and a request
 * counts only while loading holds it. The logic's callbacks run after the tables are updated, so
 * they may call back into this component.
 */
namespace Kestro.App;

/// <summary>
/// Shows objects made from templates under ids that the caller chooses. An entity appears in a later frame than it
/// is asked for, and a hidden instance is kept for the next showing of the same kind.
/// </summary>
public sealed class EntityComponent : AppComponent
{
    /// <summary>
    /// Removing a request from here is what withdraws it. The load still finishes, but its callback
    /// finds the request unwanted and does nothing.
    /// </summary>
    private readonly Dictionary<int, Request> loading = [];
    private readonly Dictionary<int, EntityInstance> shown = [];
    private readonly InstancePool<EntityInstance> hidden = new(entity => entity.Logic.Owner);
    /// <summary>
    /// Kept between frames so that the copy made in each frame reuses its storage.
    /// </summary>
    private readonly List<EntityInstance> updating = [];

    public bool HasEntity(int entityId) => shown.ContainsKey(entityId);

    public bool IsLoadingEntity(int entityId) => loading.ContainsKey(entityId);

    public EntityInstance? GetEntity(int entityId) => shown.GetValueOrDefault(entityId);

    /// <summary>Asks for an entity; the outcome is reported as an event. A group is made when first named.</summary>
    public void ShowEntity(
        int entityId, Type logicType, string assetName, string groupName, int priority = 0, object? userData = null)
    {
        if (!logicType.IsAssignableTo(typeof(EntityLogic)))
            throw new ArgumentException($"{logicType.Name} is not an {nameof(EntityLogic)}.", nameof(logicType));
        if (HasEntity(entityId) || IsLoadingEntity(entityId))
            throw new ArgumentException($"The entity id {entityId} is in use.", nameof(entityId));
        var group = Owner.Find(groupName) ?? new SceneObject(groupName, Owner);
        // Entered before the load begins, because both callbacks ignore a request that is not in
        // this table.
        var request = loading[entityId] = new Request(entityId, new Kind(assetName, logicType, group), userData);
        Require<ResourceComponent>().LoadAsset<Template>(
            assetName, template => Show(request, template), error => Fail(request, error), priority);
    }

    /// <summary>
    /// Hides the entity and all that are attached to it, or withdraws the request while it is loading.
    /// </summary>
    public void HideEntity(int entityId, object? userData = null)
    {
        // A request that is still loading is dropped without any callback or event. An unknown id
        // is ignored.
        if (!loading.Remove(entityId) && GetEntity(entityId) is { } entity)
            Hide(entity, isShutdown: false, userData);
    }

    public void HideAllLoadingEntities() => loading.Clear();

    public void HideAllLoadedEntities() => HideAll(isShutdown: false);

    /// <summary>Hangs one entity under the object at a path in another, or under its root when there is none.</summary>
    public void AttachEntity(int childId, int parentId, string parentTransformPath = "", object? userData = null)
    {
        var (child, parent) = (Shown(childId), Shown(parentId));
        if (parent.Logic.Owner.IsWithin(child.Logic.Owner))
            throw new ArgumentException($"Entity {childId} cannot be attached below itself.", nameof(parentId));
        // Comes after the checks, so a refused call leaves the earlier attachment as it was.
        Detach(child, userData);
        var place = parent.Logic.Owner.Find(parentTransformPath) ?? parent.Logic.Owner;
        // Only the link is recorded here. The place is handed to both logics, parent first, and
        // they already see the new parent.
        child.Parent = parent;
        Log.Guard(() => parent.Logic.OnAttached(child.Logic, place, userData));
        Log.Guard(() => child.Logic.OnAttachTo(parent.Logic, place, userData));
    }

    public void DetachEntity(int childId, object? userData = null) => Detach(Shown(childId), userData);

    protected override void OnFrame()
    {
        // Over a copy, because an update may hide entities.
        updating.Clear();
        updating.AddRange(shown.Values);
        foreach (var entity in updating)
        {
            // An earlier update in this frame may have hidden this entity, or its id may now
            // belong to another instance. Comparing the instance skips both cases.
            if (GetEntity(entity.Id) == entity)
                Log.Guard(entity.Logic, static logic => logic.OnUpdate(Time.Delta, Time.RealDelta));
        }
    }

    protected override void OnAppQuit() => HideAll(isShutdown: true);

    private static void Detach(EntityInstance child, object? userData)
    {
        if (child.Parent is not { } parent)
            return;
        // Cleared before the callbacks, so that one which detaches the child again finds nothing
        // to do.
        child.Parent = null;
        Log.Guard(() => parent.Logic.OnDetached(child.Logic, userData));
        Log.Guard(() => child.Logic.OnDetachFrom(parent.Logic, userData));
    }

    private EntityInstance Shown(int entityId) =>
        GetEntity(entityId) ?? throw new ArgumentException($"Entity {entityId} is not shown.", nameof(entityId));

    /// <summary>
    /// Compares by reference, because records are equal by value: an id withdrawn and asked for
    /// again with the same arguments would let the old load answer for the new request.
    /// </summary>
    private bool IsWanted(Request request) => ReferenceEquals(loading.GetValueOrDefault(request.Id), request);

    private void Show(Request request, Template template)
    {
        if (!IsWanted(request))
            return;
        var entity = hidden.Take(request.Kind);
        var isNew = entity is null;
        entity ??= Create(request, template);
        // Create has passed the error to Fail, which removes the request and raises the failure
        // event.
        if (entity is null)
            return;

        entity.Id = request.Id;
        loading.Remove(entity.Id);
        shown.Add(entity.Id, entity);
        // A pooled instance was initialized at its first showing, so it gets OnShow alone.
        if (isNew)
            Log.Guard(request.UserData, entity.Logic.OnInit);
        Log.Guard(request.UserData, entity.Logic.OnShow);
        Raise(new ShowEntitySuccessEventArgs { Entity = entity, UserData = request.UserData });
    }

    private EntityInstance? Create(Request request, Template template)
    {
        var (assetName, logicType, group) = request.Kind;
        // A template may already carry the logic on its root; it is added only when absent.
        return template.TryInstantiate(group, error => Fail(request, error)) is { } root
            ? new EntityInstance(assetName, group, (EntityLogic)(root.Get(logicType) ?? root.Add(logicType)))
            : null;
    }

    private void Fail(Request request, string error)
    {
        if (!IsWanted(request))
            return;
        loading.Remove(request.Id);
        Raise(new ShowEntityFailureEventArgs
        {
            EntityId = request.Id,
            EntityAssetName = request.Kind.AssetName,
            ErrorMessage = error,
            UserData = request.UserData,
        });
    }

    private void HideAll(bool isShutdown)
    {
        // Over a copy, because each Hide shrinks the table, by more than one when children are
        // attached.
        foreach (var entity in shown.Values.ToArray())
            Hide(entity, isShutdown, null);
    }

    private void Hide(EntityInstance entity, bool isShutdown, object? userData)
    {
        // Ends repeated calls. When HideAll copies parent 1 and child 2, hiding 1 also hides 2,
        // and the later call for 2 stops here, so OnHide runs once and the instance is pooled
        // once.
        if (!shown.Remove(entity.Id))
            return;
        // Children go first, while the parent's own OnHide is still to come. Each one detaches
        // itself on its way through this method.
        foreach (var child in shown.Values.Where(other => other.Parent == entity).ToArray())
            Hide(child, isShutdown, userData);
        Detach(entity, userData);
        Log.Guard(() => entity.Logic.OnHide(isShutdown, userData));
        // Not at once: whoever hid the entity may still be running inside it.
        MainThread.Post(() =>
        {
            hidden.Keep(new Kind(entity.EntityAssetName, entity.Logic.GetType(), entity.Group), entity);
            entity.Logic.OnRecycle();
        });
    }

    /// <summary>
    /// Serves as the pool's key. Value equality lets a later request with the same asset, logic
    /// type and group find an instance kept under a separately built key.
    /// </summary>
    private sealed record Kind(string AssetName, Type LogicType, SceneObject Group);

    private sealed record Request(int Id, Kind Kind, object? UserData);
}
