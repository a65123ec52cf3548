/*
 * Gives a test its own event and resource components, each on a separate scene object, and puts
 * texts from Provide ahead of packaged files.
 */
using System.Text;

namespace Kestro.Tests;

/// <summary>The app's components without the game: events, resources and whatever else a test adds.</summary>
internal sealed class AppRig
{
    private readonly Dictionary<string, byte[]> resources = [];

    public AppRig()
    {
        Template.UseComponentsOf(typeof(AppRig).Assembly);
        // The dictionary is consulted at each read, so Provide works after construction too.
        Assets.Read = path => resources.GetValueOrDefault(path) ?? Assets.ReadPackaged(path);
        (Events, Resources) = (Add<EventComponent>(), Add<ResourceComponent>());
    }

    public EventComponent Events { get; }
    public ResourceComponent Resources { get; }

    public T Add<T>() where T : Component => new SceneObject(typeof(T).Name).Add<T>();

    public void Provide(string path, string text) => resources[path] = Encoding.UTF8.GetBytes(text);
}
