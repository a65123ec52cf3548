namespace Kestro.App;

/// <summary>
/// A component that serves the whole app. Creating it enters it in the registry, where it is found by type.
/// </summary>
public abstract class AppComponent : Component
{
    private static readonly List<AppComponent> Registry = [];

    /// <summary>The app's component of that type, or null when the scene carries none.</summary>
    public static T? Find<T>() where T : AppComponent => Registry.OfType<T>().FirstOrDefault();

    /// <summary>The app's component of a type that the scene is known to carry.</summary>
    public static T Require<T>() where T : AppComponent =>
        Find<T>() ?? throw new InvalidOperationException($"The scene carries no {typeof(T).Name}.");

    /// <summary>Queues an event of this component's for the app's listeners.</summary>
    protected void Raise(GameEventArgs args) => Find<EventComponent>()?.Fire(this, args);

    protected override void OnCreate() => Registry.Add(this);

    protected override void OnDestroy() => Registry.Remove(this);
}
