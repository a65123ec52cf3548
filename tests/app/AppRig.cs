using System.Text;

namespace Kestro.Tests.App;

/// <summary>The app's components without the game: events, resources and whatever else a test adds.</summary>
internal sealed class AppRig
{
    private readonly Dictionary<string, byte[]> resources = [];

    public AppRig()
    {
        Template.UseComponentsOf(typeof(AppRig).Assembly);
        Assets.Read = path => resources.GetValueOrDefault(path) ?? Assets.ReadPackaged(path);
        (Events, Resources) = (Add<EventComponent>(), Add<ResourceComponent>());
    }

    public EventComponent Events { get; }
    public ResourceComponent Resources { get; }

    public T Add<T>() where T : Component => new SceneObject(typeof(T).Name).Add<T>();

    public void Provide(string path, string text) => resources[path] = Encoding.UTF8.GetBytes(text);

    /// <summary>A list that collects the events of one class from now on.</summary>
    public List<T> Collect<T>() where T : AppEventArgs<T>
    {
        var heard = new List<T>();
        Events.Subscribe(AppEventArgs<T>.EventId, (_, args) => heard.Add((T)args));
        return heard;
    }
}
