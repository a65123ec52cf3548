using Kestro.Server;

namespace Kestro.Tests.Sdk;

/// <summary>The platform services over the real service class, stand-ins and server, without the game on top.</summary>
internal static class SdkRig
{
    public static void Run(Action<Game> script)
    {
        using var folder = new TempFolder();
        using var server = LocalServer.Start(new ServerOptions(folder.Path));
        Fresh.Run(script, scriptInside =>
        {
            AppSettings.Set("server.address", server.Address);
            Screen.Resize(540, 960);
            FrameworkRig.Start();
            GameEntry.SdkCenterComponent = FrameworkRig.Add<SdkCenterComponent>();
            GameEntry.AnalyticsComponent = FrameworkRig.Add<AnalyticsComponent>();
            PlayerService.Instance.InitData();
            Frames.Step();
            ((Action<Game>)scriptInside)(new Game(server));
        });
    }

    /// <summary>Starts a platform operation, lets the player act, and waits for the reply.</summary>
    public static SDKStatusBaseData Reply(Action<Action<bool, SDKStatusBaseData>> start, Action? meanwhile = null)
    {
        SDKStatusBaseData? reply = null;
        start((_, record) => reply = record);
        meanwhile?.Invoke();
        Frames.Until(() => reply is not null);
        return reply!;
    }
}
