namespace Kestro.Tests;

/// <summary>The components that the framework and the platform services stand on, entered in their slots.</summary>
internal static class FrameworkRig
{
    /// <summary>Every line of the engine's log since <see cref="Start"/>, as "Level text".</summary>
    public static List<string> Logged { get; } = [];

    public static void Start(string serverUrl = "")
    {
        Log.Written += (level, text, _) => Logged.Add($"{level} {text}");
        Template.UseComponentsOf(typeof(FrameworkRig).Assembly);
        GameEntryBase.Event = Add<EventComponent>();
        GameEntryBase.Setting = Add<SettingComponent>();
        GameEntryBase.DataNode = Add<DataNodeComponent>();
        GameEntryBase.WebRequest = Add<WebRequestComponent>();
        GameEntryBase.WebRequest.Owner.Add<WebRequestAgentHelper>();
        GameEntryBase.GmConfig = GameEntry.GmConfig = Add<GMConfigComponent>();
        GameEntryBase.Platform = GameEntry.Platform = Add<PlatformComponent>();
        GameEntry.GmConfig.TestServerUrl = serverUrl;
    }

    public static T Add<T>() where T : Component => new SceneObject(typeof(T).Name).Add<T>();
}
