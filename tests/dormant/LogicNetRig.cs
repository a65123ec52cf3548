using Kestro.Hotfix;

namespace Kestro.Tests.Dormant;

/// <summary>What the logic module's own network paths stand on.</summary>
internal static class LogicNetRig
{
    public static void Start(string serverUrl = "")
    {
        FrameworkRig.Start(serverUrl);
        HttpManager.Instance.OnSubscribeWebRequest();
        HotfixGameEntry.Event = new();
        Timer.Register(0, () => HotfixGameEntry.Event.Update(0, 0), isLooped: true);
    }

    /// <summary>Runs frames until something that another thread brings about has happened.</summary>
    public static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Frames.Step();
            return condition();
        },
        TimeSpan.FromSeconds(30)));
}
