using System.Reflection;
using System.Text.Json;
using Kestro.Headless;
using Kestro.Hotfix;
using Kestro.Server;

namespace Kestro.Playtest;

/// <summary>
/// Writes down each packet that the player has earned, as the player sees it: a video watched to its end for an
/// offer, a spin of the wheel, a packet charged by tapping, the piggy bank emptied. What the game goes on to do
/// with it is not asked here, so that the audit can hold the server's records against what the player did.
/// </summary>
internal sealed class Earnings
{
    /// <summary>The screens that offer a packet for a video, and keep it, or what fetches it, in a field.</summary>
    private static readonly string[] Offers = ["RedPacketForm", "SignForm", "ReplenishTipsForm", "MoveGiftForm"];

    private readonly LocalServer server;
    private readonly List<Earned> earned;
    private readonly Action<string, string> note;
    private readonly HashSet<Sdk.RewardedVideo> videos = [];

    /// <summary>Packets charged by tapping whose grant has reached the game, with the request that waits for each.</summary>
    private readonly List<(NetData Request, RedPacketFormData Packet)> charged = [];
    private Sdk.RewardedVideo? videoBeforeTap;
    private JsonElement[] ladder = [];
    private RedPacketFormData? wheelGrant;

    /// <summary>The grant of a wheel's video watched in this frame.</summary>
    private RedPacketFormData? watchedWheelGrant;
    private int spins = -1;
    private bool isPlaying;

    /// <param name="earned">What the player has earned so far. It outlasts the run.</param>
    public Earnings(
        LocalServer server, BadNetwork network, RandomPlayer player, List<Earned> earned, Action<string, string> note)
    {
        (this.server, this.earned, this.note) = (server, earned, note);
        player.Tapping += OnTapping;
        player.Tapped += OnTapped;
        network.Delivered += OnDelivered;
        Frames.Passed += Look;
    }

    /// <summary>A video has been watched to its end, whatever it was for.</summary>
    public event Action? VideoWatched;

    /// <summary>A frame has run in which the profile can be read.</summary>
    public event Action? Looked;

    /// <summary>The player has earned this packet, of this kind; in the frame that counts it, for a spin.</summary>
    public event Action<PacketType, string>? Paid;

    private static GMUserData Profile => Hotfix.PlayerService.Instance.UserData;

    private static long Now => Device.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    private void Look()
    {
        // The profile is there once the puzzle has been shown.
        isPlaying = isPlaying || Screens.AnyOpen("MakeWordForm");
        if (!isPlaying)
            return;

        // A video that no tap brought up is the wheel's, which turns once it has been watched, in the same frame.
        if (ShownVideo() is { } video && videos.Add(video))
        {
            var grant = wheelGrant;
            video.Watched += () =>
            {
                watchedWheelGrant = grant;
                OnWatched(null);
            };
        }

        CountSpins();
        CountCharged();
        (wheelGrant, watchedWheelGrant) = (null, null);
        Looked?.Invoke();
    }

    /// <summary>The video on the screen. The SDK's screens lie on a layer of their own, on top.</summary>
    private static Sdk.RewardedVideo? ShownVideo() =>
        Stage.Roots.LastOrDefault(root => root.Name == "SdkLayer")?.Find(nameof(Sdk.RewardedVideo))
            ?.Get<Sdk.RewardedVideo>();

    /// <summary>Raised in turn with the clicks, just before this one is handled.</summary>
    private void OnTapping(SceneObject? control)
    {
        videoBeforeTap = ShownVideo();
        if (isPlaying && control?.GetAbove<HotfixGuiForm>()?.Owner.Name == "SavePotForm" && control.Name == "Btn_Get"
            && Profile.MSavePotCanReceiveCount > 0 && !IsTakingOnItsWay())
            Add(PacketType.SavePot, "", (long)Profile.MSavePotCanReceiveCount, "empties the piggy bank");
    }

    /// <summary>
    /// Whether a taking is owed, from its tap until the game server has been told of it, or the platform has paid one
    /// that the server has not yet been told of. The piggy bank has one debt at a time, so a tap meanwhile takes up
    /// that one, and what the bank shows besides stays in it for a later emptying, also when the tap comes on the next
    /// day; that the taking reaches the server in the end is audited with the rest.
    /// </summary>
    private bool IsTakingOnItsWay()
    {
        if (OwedPackets.Holds(RedPacketType.SavePot))
            return true;
        var account = Profile.LoginId ?? "";
        var paid = server.Ledger().Where(entry => entry.AccountId == account && entry.Task == Economy.PiggyBankMission)
            .Sum(entry => entry.Amount);
        return paid > (server.SavedPlayer(account)?.TakenFromPiggyBank ?? 0);
    }

    /// <summary>
    /// Raised just after the click was handled. A video that it brought up is for the offer that its screen shows
    /// now: later taps, a second click among them, cannot change that, and the screen may close while the video
    /// plays and come back for another packet.
    /// </summary>
    private void OnTapped(SceneObject? control)
    {
        if (!isPlaying || control is null || ShownVideo() is not { } video || video == videoBeforeTap
            || !videos.Add(video))
            return;
        var offer = OfferedBy(control);
        video.Watched += () => OnWatched(offer);
    }

    private void OnWatched((PacketType Type, string Packet, long Amount, string How)? offer)
    {
        VideoWatched?.Invoke();
        if (offer is var (type, packet, amount, how))
            Add(type, packet, amount, how);
    }

    private (PacketType, string, long, string)? OfferedBy(SceneObject control)
    {
        var screen = control.GetAbove<HotfixGuiForm>();
        var form = screen?.Owner.Name ?? "";
        if (Offers.Contains(form) && OfferOf(screen?.HotfixInstance) is { } packet)
            return ((PacketType)packet.mType, packet.mId, (long)packet.mMoney, $"watches the video of {form}");
        if (form == "LevelRedPacketForm" && TierOf(control) is { } tier && tier <= ladder.Length)
        {
            var step = ladder[tier - 1];
            return (PacketType.LevelGrow, $"{step.GetProperty("mId")}", step.GetProperty("mMoney").GetInt64(),
                $"watches the video of level tier {tier}");
        }

        return null;
    }

    private void OnDelivered(BadNetwork.Passage passage, byte[] reply)
    {
        if (passage.Operation is not (Hotfix.Constant.NetKey.RoleLevelReward or Hotfix.Constant.NetKey.SendRed))
            return;
        var data = Wire.GameData(reply);
        if (passage.Operation == Hotfix.Constant.NetKey.RoleLevelReward)
            ladder = data.Member("mValue") is { ValueKind: JsonValueKind.Array } all ? [.. all.EnumerateArray()] : [];
        if (passage.Operation != Hotfix.Constant.NetKey.SendRed || data is null || data.ErrorCode() != 0)
            return;
        var packet = RedPacketFormData.From($"{data}");
        if (packet.Kind == RedPacketType.Dial)
            wheelGrant ??= packet;
        else if (packet.Kind == RedPacketType.ClickRedPacket && Waiting(passage.Operation, reply) is { } request)
            charged.Add((request, packet));
    }

    /// <summary>
    /// A grant charged by tapping is the player's once the game has taken it as the answer to its ask. A reply that
    /// comes after the game gave up on the ask is not: the player was told that the ask failed, and offered another.
    /// </summary>
    private void CountCharged()
    {
        var pending = CommandService.Instance.Pending;
        foreach (var (request, packet) in charged.Where(it => !pending.Contains(it.Request)).ToList())
        {
            charged.Remove((request, packet));
            if (request.ErrorCode == 0)
                Add(PacketType.ClickRedPacket, packet.mId, (long)packet.mMoney, "charges the packet by tapping");
        }
    }

    /// <summary>The game's request that the reply answers, if the game still waits for it.</summary>
    private static NetData? Waiting(string operation, byte[] reply) => Wire.GameStamp(reply) is { } stamp
        ? CommandService.Instance.Pending.FirstOrDefault(request =>
            request.Command == operation && request.Index == stamp)
        : null;


    /// <summary>
    /// The wheel turns for the first grant that reaches it while it is idle, in that frame if the spin is free, or
    /// once the video that it brings up has been watched; later answers to a double tap are passed over, even one
    /// that arrives in the frame in which the video ends.
    /// </summary>
    private void CountSpins()
    {
        var now = Profile.DialPlayNums;
        var isSpin = spins >= 0 && now == spins + 1 && Screens.AnyOpen("TurntableForm");
        if (isSpin && (watchedWheelGrant ?? wheelGrant) is { } packet)
            Add(PacketType.Dial, packet.mId, (long)packet.mMoney, "spins the wheel");
        spins = now;
    }

    private void Add(PacketType type, string packet, long amount, string how)
    {
        // A packet pays once, however often it is offered; and the piggy bank is emptied once a day.
        var today = Wire.DayOf(Now);
        if (earned.Exists(it => packet != "" ? it.Packet == packet : it.Type == type && Wire.DayOf(it.At) == today))
            return;
        earned.Add((Profile.LoginId ?? "", type, packet, amount, Now));
        note(Figure.Earned, $"{how}: {type} {packet} of {amount}");
        Paid?.Invoke(type, packet);
    }

    private static RedPacketFormData? OfferOf(object? screen)
    {
        Type[] kept = [typeof(RedPacketFormData), typeof(PacketFetch)];
        var field = screen?.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .FirstOrDefault(field => kept.Contains(field.FieldType))
            ?? throw new InvalidOperationException($"{screen} no longer keeps its offer where the soak looks for it.");
        return field.GetValue(screen) is PacketFetch fetch ? fetch.Packet : field.GetValue(screen) as RedPacketFormData;
    }

    private static int? TierOf(SceneObject control) =>
        control.Parent?.Name is ['R', 'e', 'w', 'a', 'r', 'd', 'I', 't', 'e', 'm', .. var number]
            && int.TryParse(number, out var tier) ? tier : null;
}
