using System.Reflection;

namespace Kestro.Engine;

/// <summary>A named node of the scene tree. It has a place and a rectangle, and carries components.</summary>
public sealed partial class SceneObject
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        Active = active;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>A number by which game code tells kinds of object apart. It takes no part in drawing.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch. It only runs and shows while all its ancestors are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInScene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this root object stays when a scene is unloaded.</summary>
    public bool OutlivesScenes { get; set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings; later ones are drawn on top. Values out of range are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var before = SiblingIndex;
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            if (IsActiveInScene && SiblingIndex != before)
                Stage.MarkReordered();
        }
    }

    private List<SceneObject> Siblings => Parent?.children ?? Stage.RootList;

    /// <summary>Moves the object to the end of another parent's children, or among the roots.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"'{Path}' cannot become its own descendant.", nameof(parent));
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Moved();
        if (IsActiveInScene)
            Stage.MarkReordered();
        if (keepWorldPlace)
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
        RefreshActivity();
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The object at a path such as "Panel/Title" or "../Icon", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = name switch { "." => found, ".." => found?.Parent, _ => found?.children.Find(c => c.Name == name) };
        return found;
    }

    /// <summary>The object at a path that the template is known to have.</summary>
    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>The component at a path that the template is known to have.</summary>
    public T Require<T>(string path = ".") where T : class =>
        Require(path).Get<T>() ?? throw new InvalidOperationException($"'{Path}/{path}' has no {typeof(T).Name}.");

    public T Add<T>() where T : Component => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        foreach (var needs in type.GetCustomAttributes<NeedsAttribute>())
            _ = Get(needs.Needed) ?? Add(needs.Needed);
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Owner = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    public T GetOrAdd<T>() where T : Component => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this object or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every such component on this object and its descendants, parents first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) =>
        [.. Tree().Where(o => includeInactive || o.IsActiveInScene).SelectMany(o => o.components.OfType<T>())];

    /// <summary>This object and its descendants, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>
    /// Calls every component's method of that name that takes one text or nothing. False when none has it.
    /// </summary>
    public bool Send(string methodName, string? text)
    {
        var received = false;
        foreach (var component in components.ToArray())
        {
            var type = component.GetType();
            if (type.GetMethod(methodName, AnyInstance, [typeof(string)]) is { } withText)
                Log.Guard(text, withText.CreateDelegate<Action<string?>>(component));
            else if (type.GetMethod(methodName, AnyInstance, []) is { } plain)
                Log.Guard(plain.CreateDelegate<Action>(component));
            else
                continue;
            received = true;
        }

        return received;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.Destroy();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Siblings.Remove(this);
    }

    public override string ToString() => Path;

    internal void Remove(Component component) => components.Remove(component);

    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive())
            return;
        // The whole branch changes before any hook runs, so that a hook sees its children as they will be.
        var affected = new List<Component>();
        SpreadActivity(affected);
        Stage.MarkChanged();
        foreach (var component in affected)
        {
            if (!component.Owner.IsActiveInScene)
                component.StopRoutines();
            component.Refresh();
        }
    }

    private bool ShouldBeActive() => Active && !IsDestroyed && (Parent?.IsActiveInScene ?? true);

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive())
            return;
        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
