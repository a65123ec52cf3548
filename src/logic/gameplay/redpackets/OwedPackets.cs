namespace Kestro.Hotfix;

/// <summary>
/// What the players of this phone have earned and not yet been given, in the setting store. A packet is written there
/// before its credit is sent, and taken out when it has been received. What a crash, a lost reply or a declined retry
/// leaves is finished once its player has logged in, and tried again every little while until it is.
/// </summary>
public sealed class OwedPackets : Component
{
    private const string Key = "OwedPackets";
    private const double RetrySeconds = 15;

    /// <summary>
    /// Debts of this run whose screen has not begun to collect them: the wheel still turns, or the packet waits among
    /// the popups. The retries leave them to that screen, which holds the shown cash and offers a retry.
    /// </summary>
    private static readonly HashSet<OwedPacket> Unstarted = [];

    /// <summary>The player logged in, whose packets are finished here; null before the login.</summary>
    private string? player;

    private double nextTry;

    private readonly List<OwedPacket> due = [];

    private static OwedPackets Instance =>
        field ??= new SceneObject(nameof(OwedPackets)) { OutlivesScenes = true }.Add<OwedPackets>();

    private static string LoggedIn => PlayerService.Instance.UserData.LoginId ?? "";

    private static List<OwedPacket> All => field ??= GameEntryBase.Setting.GetObject<List<OwedPacket>>(Key);

    /// <summary>What the player is owed for that packet: the debt there was, or a new one, stored at once.</summary>
    /// <param name="counts">
    /// Counts in the profile what the packet is for, such as a spin or a sign-in. It runs for a new debt only, and is
    /// stored in the same write: a crash keeps both or neither, and no debt is counted twice.
    /// </param>
    public static OwedPacket Owe(RedPacketFormData packet, Action? counts = null)
    {
        var player = LoggedIn;
        if (All.Find(owed => owed.Player == player && owed.IsFor(packet)) is { } known)
            return known;

        // Counted first: a sign-in's mission names the day that it counts.
        counts?.Invoke();
        var owed = new OwedPacket
        {
            Player = player,
            Mission = packet.MissionId,
            RequestId = Guid.NewGuid().ToString("N"),
            Packet = packet,
        };
        All.Add(owed);
        Unstarted.Add(owed);
        Store();
        return owed;
    }

    /// <summary>Whether the player who has logged in on this phone is owed a packet of that kind.</summary>
    public static bool Holds(RedPacketType kind) =>
        All.Exists(owed => owed.Player == LoggedIn && owed.Packet.Kind == kind);

    /// <summary>
    /// How many packets of that kind the player who has logged in has earned and the platform has not yet credited.
    /// The platform counts each on the day it credits it, so they are all today's, whenever they were earned.
    /// </summary>
    public static int Unpaid(RedPacketType kind) =>
        All.Count(owed => owed.Player == LoggedIn && owed.Packet.Kind == kind && !owed.IsCredited);

    /// <summary>Writes the debts to the disk now, not with the next batch of settings: a crash may follow.</summary>
    public static void Store()
    {
        GameEntryBase.Setting.SetObject(Key, All);
        GameEntryBase.Setting.Save();
    }

    /// <summary>A screen collects the debt in front of the player; from now on the retries may take it up too.</summary>
    public static void Started(OwedPacket owed) => Unstarted.Remove(owed);

    public static void Settle(OwedPacket owed)
    {
        if (All.Remove(owed))
            Store();
    }

    /// <summary>From now on, finishes what is owed to the player who has logged in, and to nobody else.</summary>
    public static void FinishFor(string? loginId) => (Instance.player, Instance.nextTry) = (loginId, Time.RealNow);

    protected override void OnFrame()
    {
        if (player is null || Time.RealNow < nextTry)
            return;
        nextTry = Time.RealNow + RetrySeconds;
        // Gathered first, because a retry may settle its debt at once; and into a list that is kept, because mostly
        // nothing is owed, and a frame at rest allocates nothing.
        foreach (var owed in All)
        {
            if (owed.Player == player && !Unstarted.Contains(owed))
                due.Add(owed);
        }

        foreach (var owed in due)
            PacketCollection.Of(owed).TryAgainQuietly();
        due.Clear();
    }
}
