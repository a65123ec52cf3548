using Reply = System.Action<Kestro.CallBackStatus, object?>;

namespace Kestro.Hotfix;

/// <summary>
/// Talks to the game server about red packets, and runs the two timed offers. A packet is granted here, credited on
/// the platform by the screen that opens it, and only then received here. Callbacks are <see cref="GameServer"/>'s.
/// </summary>
public sealed class RedPacketService : KSInstance<RedPacketService>
{
    public const string DailyLimitText = "该红包今日领取已达上限";

    private const string NoRecordsText = "没有红包记录";

    /// <summary>Where cash flies to: the world position of the home overlay's cash icon.</summary>
    public Vector2 RedPacketPos { get; set; }

    /// <summary>Where savings fly to.</summary>
    public Vector2 SavePotPos { get; set; }

    /// <summary>Where the fly-ins start.</summary>
    public Vector2 StartPos { get; set; }

    /// <summary>False while the player's cash is at the cap.</summary>
    public bool canGetRedPacket { get; set; } = true;

    private static GMUserData Profile => PlayerService.Instance.UserData;

    public void InitRedPacketService()
    {
        StartOfficialCountDown();
        StartMoveCountDown();
    }

    public void StartOfficialCountDown() => CountDown(
        GameEntry.GmConfig.OfficialCD,
        RedPacketType.Official,
        () => UIChangeEventArgs.Fire(this, UIChangeEvent.ShowOfficial));

    // At the cash cap a gift would lead nowhere, so it stays away until packets are allowed again.
    public void StartMoveCountDown() => CountDown(
        GameEntry.GmConfig.MoveGiftCD,
        RedPacketType.Move,
        () =>
        {
            if (canGetRedPacket)
                GameEntryBase.UI.OpenUIForm(UIFormId.MoveGiftForm);
            else
                StartMoveCountDown();
        });

    /// <summary>Asks the server for a packet. At the cash cap all but sign-in packets are refused at once.</summary>
    public void ShowRedPacket(RedPacketType type, Reply? callBack)
    {
        if (!canGetRedPacket && type != RedPacketType.Sign)
        {
            Log.Error("不给红包了");
            callBack?.Invoke(CallBackStatus.CALL_INVALID, null);
            return;
        }

        GameServer.Send(Constant.NetKey.SendRed, BodyFor(type), (status, data) =>
        {
            callBack?.Invoke(status, data);
            if (status == CallBackStatus.CALL_FALIED && data is NetData request)
                ExplainRefusal(request.ErrorCode, type, callBack);
        });
    }

    /// <summary>Asks for a packet and, when it is granted, opens the offer screen with it.</summary>
    public void Offer(RedPacketType type) => ShowRedPacket(type, (status, reply) =>
    {
        if (status == CallBackStatus.CALL_SUCCESS)
            GameEntryBase.UI.OpenUIForm(UIFormId.RedPacketForm, reply);
    });

    /// <param name="addCount">The packet's amount. It counts only in the editor, where no platform credits it.</param>
    /// <param name="creditId">The request id under which the platform credited the packet, if it is known.</param>
    public void ReceiveRedPacket(string mId, double addCount, Reply? callBack, string creditId = "")
    {
        var cash = Profile.MRedPacketCount + (Device.IsEditor ? addCount : 0);
        Receive(Constant.NetKey.ReceiveRed, new ReceviceRedData(mId, cash, creditId), callBack);
    }

    public void ReceiveSavingPot(Reply? callBack) => Receive(
        Constant.NetKey.ReceiveSavePot,
        new ReceiveSavingPotData((int)RedPacketType.SavePot, Profile.PlayerLevel),
        callBack);

    /// <param name="mId">The withdrawal tier.</param>
    public void ExchangeRedPacket(string mId, Reply? callBack) =>
        GameServer.Send(Constant.NetKey.Exchange, new ReceviceRedData(mId, Profile.MRedPacketCount), callBack);

    /// <summary>Fetches the <see cref="RoleLevelRewardDatas"/>.</summary>
    public void RoleLevelReward(Reply? callBack) =>
        GameServer.Send(Constant.NetKey.RoleLevelReward, BodyFor(RedPacketType.LevelGrow), callBack);

    public void AddRedPacketRecordDatas(int strategyId, string missionId, string sdkMissionId, double money)
    {
        var record = RedPacketRecordData.Create(strategyId, missionId, sdkMissionId, money);
        Profile.RedPacketRecordDatas.Add(record);
        record.ToDebugLog();
        PlayerService.Instance.SaveRedPacketRecordDatas();
    }

    /// <summary>Drops the records that are marked as deleted, whatever the arguments say.</summary>
    public void RemoveRedPacketRecordDatas(int strategyId, string missionId, double money)
    {
        if (RecordsOrComplain() is not { } records)
            return;
        records.RemoveAll(record => record.IsDel);
        PlayerService.Instance.SaveRedPacketRecordDatas();
    }

    public void HandleRedPacketRecordDatas() => RecordsOrComplain();

    private static NetIntValue BodyFor(RedPacketType type) => new((int)type, (int)type);

    private static List<RedPacketRecordData>? RecordsOrComplain()
    {
        if (Profile.RedPacketRecordDatas is [_, ..] records)
            return records;
        Log.Error(NoRecordsText);
        return null;
    }

    private static void Receive(string command, object body, Reply? callBack) =>
        GameServer.Send(command, body, (status, reply) =>
        {
            callBack?.Invoke(status, reply);
            if (status == CallBackStatus.CALL_SUCCESS)
                PlayerService.Instance.RefreshMoney(RedPacketFormData.From(reply));
        });

    // The follow-up comes whatever the server says; what it shows asks for a packet of its own.
    private void CountDown(float seconds, RedPacketType type, Action followUp) =>
        Timer.Register(seconds, () => ShowRedPacket(type, (_, _) => followUp()));

    private void ExplainRefusal(int errorCode, RedPacketType type, Reply? callBack)
    {
        switch ((GameServerError)errorCode)
        {
            case GameServerError.BadRequest or GameServerError.CashCapReached or GameServerError.NotEarned:
            // Asked for without a tap: that there is none today is no news to the player.
            case GameServerError.DailyLimit when type is RedPacketType.PassLevel or RedPacketType.DialProgress:
                break;
            case GameServerError.NoneLeft:
                Log.Error($"类型为{type}的红包次数已达上限");
                break;
            case GameServerError.NotYours:
                TipsFormData.Notice("该红包不是你的").Show();
                break;
            case GameServerError.NoSuchPacket:
                TipsFormData.Notice("此红包不存在").Show();
                break;
            case GameServerError.NoSuchTier:
                TipsFormData.Notice("兑换红包不存在").Show();
                break;
            case GameServerError.DailyLimit:
                MsgDialog.Show(DailyLimitText);
                break;
            default:
                TipsFormData.Retry(() => ShowRedPacket(type, callBack), TipsFormData.LongNetworkErrorText).Show();
                break;
        }
    }
}
