namespace Kestro.Hotfix;

/// <summary>
/// One owed packet on its way to the player: credited on the platform, then received on the game server. A run of the
/// app has one for each packet, whoever asks, and it outlives the screen that started it. A failed step offers a retry
/// of that step alone; declined, the packet stays owed and <see cref="OwedPackets"/> tries again later.
/// </summary>
public sealed class PacketCollection
{
    /// <summary>
    /// Platform refusals that would only come again: the daily limit, and an operation that the platform does not
    /// offer. A bad request is not one of them: the network may have spoilt it.
    /// </summary>
    private static readonly string[] FinalRefusals = [PlatformRefusals.DailyLimit, PlatformRefusals.NotOffered];

    /// <summary>Game server refusals that would come again.</summary>
    private static readonly GameServerError[] FinalReceiptRefusals =
    [
        GameServerError.NotYours, GameServerError.NoSuchPacket, GameServerError.NotEarned, GameServerError.DailyLimit,
        GameServerError.NotPaid,
    ];

    private static readonly List<PacketCollection> Runs = [];

    private readonly OwedPacket owed;
    private string errorText = TipsFormData.NetworkErrorText;
    private bool holdsFigures, offersRetry, isBusy;

    /// <summary>Whether a screen of this run collects the packet in front of the player.</summary>
    private bool isWatched;

    private PacketCollection(OwedPacket owed) => this.owed = owed;

    /// <summary>The platform has added the amount to the player's cash.</summary>
    public event Action? Credited;

    /// <summary>The game server has marked the packet as received.</summary>
    public event Action? Received;

    public RedPacketFormData Packet => owed.Packet;

    public string MissionId => owed.Mission;

    public bool IsCredited => owed.IsCredited;

    /// <summary>Received, or given up because the platform or the server refused it for good.</summary>
    public bool IsFinished { get; private set; }

    private static PlayerService Player => PlayerService.Instance;

    /// <summary>The collection of that packet, which it now owes the player if it did not already.</summary>
    public static PacketCollection For(RedPacketFormData packet)
    {
        // A finished piggy bank may be taken again when more has ripened; another packet, never.
        if (Runs.Find(run => run.owed.IsFor(packet) && !(run.IsFinished && run.owed.IsPiggyBank)) is { } running)
            return running;
        return Of(OwedPackets.Owe(packet));
    }

    /// <summary>The collection of a packet that is owed already.</summary>
    public static PacketCollection Of(OwedPacket owed)
    {
        if (Runs.Find(run => run.owed == owed) is { } running)
            return running;
        var run = new PacketCollection(owed);
        Runs.Add(run);
        return run;
    }

    /// <summary>Collects the packet in front of the player, who is offered a retry when a step fails.</summary>
    /// <param name="holdFigures">Keep the shown savings as they are until <see cref="ShowFigures"/>.</param>
    public void Start(bool holdFigures = false, string errorText = TipsFormData.NetworkErrorText)
    {
        (holdsFigures, this.errorText, isWatched) = (holdFigures, errorText, true);
        OwedPackets.Started(owed);
        Advance(offerRetry: true);
    }

    /// <summary>
    /// Takes the next step, unless one is under way. A failure goes unmentioned, unless the player waits; but money that
    /// no screen shows is told when it arrives.
    /// </summary>
    public void TryAgainQuietly() => Advance(offerRetry: false);

    private void Advance(bool offerRetry)
    {
        if (IsFinished)
            return;

        // A step under way that the player now waits for offers its retry if it fails.
        if (isBusy)
        {
            offersRetry |= offerRetry;
            return;
        }

        (isBusy, offersRetry) = (true, offerRetry);
        if (owed.IsCredited)
            Receive();
        else if (Device.IsEditor)
            OnCredited();
        else
            DoMission();
    }

    /// <summary>Brings the shown cash and savings up to date, and lets replies still to come do so too.</summary>
    public void ShowFigures()
    {
        (holdsFigures, Player.isRefeshRedPacket) = (false, true);
        UIChangeEventArgs.Fire(this, UIChangeEvent.RefreshRedPacket);
    }

    private void DoMission() => Player.DoMission(
        Constant.SdkCenter.StrategyId,
        MissionId,
        Packet.mMoney,
        (success, reply) =>
        {
            if (success)
                OnCredited();
            else if (FinalRefusals.Contains(reply?.code))
                Finish(received: false);
            else
                Fail();
        },
        owed.RequestId);

    private void OnCredited()
    {
        owed.IsCredited = true;

        // Not left to the server's reply, and in the same write as the credit: if either were lost, the same
        // savings could be taken again tomorrow.
        if (owed.IsPiggyBank)
            Player.TakeFromSavePot(Packet.mMoney);
        if (Packet.Kind == RedPacketType.DialProgress)
            Player.HadDialBonus();
        OwedPackets.Store();

        // The cash shows the money as it comes. Where no screen shows the packet, as when a restart pays what the last
        // run left owed, a notice says what the money is.
        if (!isWatched)
            CreditNotice.Tell(Packet);
        Receive();
        Credited?.Invoke();
    }

    private void Receive()
    {
        if (owed.IsPiggyBank)
        {
            RedPacketService.Instance.ReceiveSavingPot(AfterReceive);
            return;
        }

        if (holdsFigures)
            Player.isRefeshRedPacket = false;
        RedPacketService.Instance.ReceiveRedPacket(Packet.mId, Packet.mMoney, AfterReceive, owed.RequestId);
    }

    private void AfterReceive(CallBackStatus status, object? reply)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            Finish(received: true);
            return;
        }

        Player.isRefeshRedPacket = true;

        // The cash is the player's already, and these refusals would only come again.
        if (reply is NetData request && FinalReceiptRefusals.Contains((GameServerError)request.ErrorCode))
            Finish(received: false);
        else
            Fail();
    }

    private void Fail()
    {
        isBusy = false;
        if (offersRetry)
            TipsFormData.Retry(() => Advance(offerRetry: true), errorText).Show();
    }

    private void Finish(bool received)
    {
        (isBusy, IsFinished) = (false, true);
        OwedPackets.Settle(owed);
        if (received)
            Received?.Invoke();
    }
}
