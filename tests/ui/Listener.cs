namespace Kestro.Hotfix;

/// <summary>A screen for the form bridge to drive, which only looks for classes in this namespace.</summary>
internal sealed class Listener
{
    public List<string> Heard { get; } = [];

    public void OnInit(GuiForm bridge, object? userData) => Heard.Add($"init {bridge.Name}");

    public void OnOpen(object? userData) => Heard.Add($"open {userData}");

    public void OnResume(object? userData) => Heard.Add("resume");

    public void OnDepthChanged(int group, int depth) => Heard.Add($"depth {group} {depth}");

    public void OnUpdate(float seconds, float realSeconds) => Heard.Add("update");

    public void OnClose(bool isShutdown, object? userData) => Heard.Add($"close {isShutdown}");
}

/// <summary>A screen with none of the methods that the bridge calls.</summary>
internal sealed class Deaf;
