namespace Kestro.Hotfix;

/// <summary>
/// One granted packet on its way to the player: credited on the platform, then received on the game server. It
/// outlives the screen that started it. A failed step offers a retry of that step alone.
/// </summary>
public sealed class PacketCollection(RedPacketFormData packet, string errorText = TipsFormData.NetworkErrorText)
{
    private const int NotYours = 3, Expired = 4, DailyLimit = 8;

    private bool holdsFigures;

    /// <summary>The platform has added the amount to the player's cash.</summary>
    public event Action? Credited;

    /// <summary>The game server has marked the packet as received.</summary>
    public event Action? Received;

    public RedPacketFormData Packet => packet;

    /// <summary>Fixed at the start: a sign-in's mission follows the profile, which may change meanwhile.</summary>
    public string MissionId { get; } = packet.MissionId;

    public bool IsCredited { get; private set; }

    private static PlayerService Player => PlayerService.Instance;

    /// <param name="holdFigures">Keep the shown savings as they are until <see cref="ShowFigures"/>.</param>
    public void Start(bool holdFigures = false)
    {
        holdsFigures = holdFigures;
        if (Device.IsEditor)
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

    private void DoMission() =>
        Player.DoMission(Constant.SdkCenter.StrategyId, MissionId, packet.mMoney, (success, reply) =>
        {
            if (success)
                OnCredited();
            else if (!PlayerService.IsDailyLimit(reply))
                TipsFormData.Retry(DoMission, errorText).Show();
        });

    private void OnCredited()
    {
        IsCredited = true;
        if (packet.Kind == RedPacketType.SavePot)
        {
            // Not left to the server's reply: if that were lost, the same savings could be taken again tomorrow.
            Player.TakeFromSavePot(packet.mMoney);
            ReceiveSavingPot();
        }
        else
        {
            ReceiveRedPacket();
        }

        Credited?.Invoke();
    }

    private void ReceiveSavingPot() =>
        RedPacketService.Instance.ReceiveSavingPot(AfterReceive(ReceiveSavingPot));

    private void ReceiveRedPacket()
    {
        if (holdsFigures)
            Player.isRefeshRedPacket = false;
        RedPacketService.Instance.ReceiveRedPacket(packet.mId, packet.mMoney, AfterReceive(ReceiveRedPacket));
    }

    private Action<CallBackStatus, object?> AfterReceive(Action repeat) => (status, reply) =>
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            Received?.Invoke();
        }
        else if (status == CallBackStatus.CALL_FALIED)
        {
            Player.isRefeshRedPacket = true;

            // The cash is the player's already, and these refusals would only come again.
            if (reply is not NetData { ErrorCode: NotYours or Expired or DailyLimit })
                TipsFormData.Retry(repeat, errorText).Show();
        }
    };
}
