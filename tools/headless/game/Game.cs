using Kestro.Server;

namespace Kestro.Headless;

/// <summary>
/// The running app, as a player meets it. Widgets are named by form and path, and the path may skip levels:
/// "HomeForm/Btn_GetCash". A step waits, in game time, until what it needs is on the screen.
/// </summary>
public sealed partial class Game(LocalServer server)
{
    private bool killed;

    public LocalServer Server { get; } = server;

    /// <summary>The widget if it is showing; of several, the one that came last.</summary>
    public SceneObject? Find(string path)
    {
        var names = path.Split('/');
        var found = Stage.Roots.SelectMany(root => root.Tree())
            .Where(node => node.IsActiveInScene && node.Name == names[0]);
        foreach (var name in names.Skip(1))
            found = found.Select(node => Below(node, name)).OfType<SceneObject>();
        return found.LastOrDefault();
    }

    public bool Shows(string path) => Find(path) is not null;

    public SceneObject WaitFor(string path, double atMostSeconds = 20)
    {
        Frames.Until(() => Shows(path), atMostSeconds, $"{path} to show");
        return Find(path)!;
    }

    public void WaitUntilGone(string path) => Frames.Until(() => !Shows(path), what: $"{path} to go");

    /// <summary>The text of a widget, or of the first text inside it.</summary>
    public string Read(string path) => WaitFor(path).GetAllBelow<Text>()[0].Value;

    /// <summary>Whether the widget shows and nothing covers it.</summary>
    public bool CanTap(string path) => Find(path) is { } target && Finger.CanReach(target);

    public void Tap(string path)
    {
        Frames.Until(() => CanTap(path), what: $"{path} to be within reach");
        Finger.Tap(Finger.CenterOf(Find(path)!));
    }

    public void Type(string path, string text)
    {
        Tap(path);
        Keys.Type(text);
        Frames.Step();
    }

    public void SaveScreenshot(string file)
    {
        using var picture = Renderer.Capture().Pixels;
        File.WriteAllBytes(file, new Texture(picture).ToPng());
    }

    /// <summary>The run will end as a crash does, with no chance to save.</summary>
    public void Kill() => killed = true;

    internal void Run(Action<Game> script)
    {
        Launcher.Start();
        script(this);
        if (!killed)
            Stage.Shutdown();
    }

    private static SceneObject? Below(SceneObject node, string name) => node.Find(name) is { } child
        ? child.IsActiveInScene ? child : null
        : node.Tree().Skip(1).FirstOrDefault(below => below.IsActiveInScene && below.Name == name);
}
