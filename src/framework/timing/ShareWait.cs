namespace Kestro;

/// <summary>Waits for routines to share, so that waiting for the same length again allocates nothing.</summary>
public static class ShareWait
{
    public static readonly Wait EndOfFrame = Wait.EndOfFrame;

    /// <summary>The length of a physics step, fifty to the second.</summary>
    public static readonly Wait FixedStep = Wait.Seconds(0.02f);

    private static readonly Dictionary<float, Wait> Seconds = [];
    private static readonly Dictionary<float, Wait> Realtime = [];

    public static Wait ForSeconds(float seconds) =>
        Seconds.GetValueOrDefault(seconds) ?? (Seconds[seconds] = Wait.Seconds(seconds));

    public static Wait ForRealtime(float seconds) =>
        Realtime.GetValueOrDefault(seconds) ?? (Realtime[seconds] = Wait.RealSeconds(seconds));
}
