using System.Collections;

namespace Kestro.Hotfix;

/// <summary>
/// The lucky wheel. The server draws each prize, and the wheel only turns to the sector that it names. A day's first
/// spins are free, the others cost a video, and the last one earns a further packet: the day's bonus. That is offered
/// whenever the wheel stands with the day's spins used and paid and the bonus not had, so that neither a crash nor a
/// failed ask loses it; the server pays it once a day. A spin counts on the day on which the platform pays it, as the
/// platform's daily limit counts it, and the bonus of a day is offered on that day alone.
/// </summary>
public sealed class TurntableForm : UIBaseForm
{
    public const int TurnRoundNum = 20;

    /// <summary>How many of a day's spins need no video: the game's own rule, not the server's.</summary>
    public const int FreeSpins = 2;

    private const int SectorDegrees = 60;

    /// <summary>How many degrees from a sector's middle the pointer may come to rest.</summary>
    private const int Scatter = 20;

    private const float SpinSeconds = 5.32f;
    private const float ProgressPerFrame = 0.01f;

    private static readonly string[] names = ["少量红包", "少量红包", "中量红包", "中量红包", "大量红包", "海量红包"];

    private readonly RewardVideo video = new();
    private SceneObject RoundT = null!;
    private SceneObject closeButton = null!;
    private Slider ProcessSlider = null!;

    /// <summary>The wheel is turning.</summary>
    private bool isTrun;

    /// <summary>A spin waits for its packet.</summary>
    private bool isAsking;

    private static bool isAskingForBonus;

    /// <summary>The day's spins are used, and the bonus waits until the platform has paid them all.</summary>
    private static bool bonusAwaitsPay;

    /// <summary>The serial id of the offer of the day's bonus that was opened last.</summary>
    private static int? bonusOffer;

    public static int SpinsLeft => TurnRoundNum - Spins;

    /// <summary>Whether a spin can be had now. At the cash cap there is no prize to spin for.</summary>
    public static bool CanSpin => SpinsLeft > 0 && RedPacketService.Instance.canGetRedPacket;

    private static int Spins => PlayerService.Instance.UserData.DialPlayNums;
    private static float Progress => Math.Clamp((float)Spins / TurnRoundNum, 0, 1);
    private static bool IsFree => Spins < FreeSpins;
    private static string AdScene => Constant.SdkCenterAd.SdkCenterAdBySlots;
    private bool IsBusy => isAsking || video.IsPlaying || isTrun;
    private bool IsOpen => hostObject.IsActiveInScene;

    /// <summary>A sector for that amount of currency. A spin takes its sector from the packet instead.</summary>
    public static int GetIndexByMoney(double amount)
    {
        Log.Info("中将金额：" + amount.ToText());
        return amount switch
        {
            0.8 => Rng.Value > 0.5f ? 1 : 3,
            1 => Rng.Value > 0.5f ? 2 : 6,
            1.2 => 5,
            1.5 => 4,
            _ => 2,
        };
    }

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        RoundT = transform.Require("Table/Content");
        ProcessSlider = transform.Require<Slider>("Slider");
        OnTap("LuckdrawBtn", OnLuckdrawClick);
        closeButton = OnTap("CloseBtn", OnCloseClick).Owner;
        closeButton.Active = false;
        foreach (var (index, name) in names.Index())
            LabelOf(index + 1).Value = name;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (bonusAwaitsPay && OwedPackets.Unpaid(RedPacketType.Dial) == 0)
            OfferBonusIfDue();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        PlayerService.Instance.KeepToToday();
        RewardVideo.Announce(AdScene);
        Report(StatisticsIdKey.TurntableFormShow);
        ShowTheDaysSpins();
        RoundT.LocalAngles = Vector3.Zero;
        SetPackPos([1]);
        isAsking = false;
        SubscribeUntilClosed(UIChangeEventArgs.EventId, OnUIChange);
        OfferBonusIfDue();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        closeButton.Active = false;
        bonusAwaitsPay = false;
        SignForm.isFirst = false;
    }

    private static void Report(StatisticsIdKey what) =>
        StatisticsManager.Instance.OnEventByTurntableForm(what, null, 0, false);

    /// <summary>
    /// Whether today's bonus is had, or as good as had: a debt of it would be paid as today's, since the platform counts
    /// a credit on its day, and the server would grant another that the platform then refused.
    /// </summary>
    private static bool IsBonusHad =>
        PlayerService.Instance.HasHadDialBonusToday || OwedPackets.Holds(RedPacketType.DialProgress);

    /// <summary>
    /// Asks for the day's bonus, unless the day's spins are not all used, it has been had, or it is on its way or on
    /// offer; and once the platform has paid the spins, which it counts on the day that it pays them. A failed ask
    /// is offered again by the service's retry, and else when the wheel next opens. An ask that is answered after
    /// midnight was for the day before, whose offer is over.
    /// </summary>
    private static void OfferBonusIfDue()
    {
        PlayerService.Instance.KeepToToday();
        bonusAwaitsPay = false;
        if (SpinsLeft > 0 || IsBonusHad || isAskingForBonus || GameEntryBase.UI.IsOpenOrLoading(bonusOffer))
            return;
        if (OwedPackets.Unpaid(RedPacketType.Dial) > 0)
        {
            bonusAwaitsPay = true;
            return;
        }

        (isAskingForBonus, var day) = (true, GMTimeUtils.CurrentNetTime);
        RedPacketService.Instance.ShowRedPacket(RedPacketType.DialProgress, (status, reply) =>
        {
            isAskingForBonus = false;
            if (status == CallBackStatus.CALL_SUCCESS && GMTimeUtils.IsToday(day))
                bonusOffer = GameEntryBase.UI.OpenUIForm(UIFormId.RedPacketForm, reply);
            else if (reply is NetData { ErrorCode: (int)GameServerError.DailyLimit })
                PlayerService.Instance.HadDialBonus();
        });
    }

    private Text LabelOf(int sector) => RoundT.Require<Text>($"Item ({sector})/Text");

    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        switch ((args as UIChangeEventArgs)?.uIChangeEvent)
        {
            case UIChangeEvent.HiedRedPacket:
                Close();
                break;
            case UIChangeEvent.NewDay:
                ShowTheDaysSpins();
                OfferBonusIfDue();
                break;
            case UIChangeEvent.RefreshRedPacket:
                ShowGoal();
                break;
        }
    }

    private void ShowTheDaysSpins()
    {
        SetLevelTime();
        ProgressChange(full: true);
    }

    private void OnCloseClick()
    {
        if (!isTrun)
            Close();
    }

    private void OnLuckdrawClick()
    {
        if (IsBusy)
            return;
        if (PlayerService.Instance.KeepToToday())
            ShowTheDaysSpins();

        if (SpinsLeft <= 0)
        {
            MsgDialog.Show("今日转盘次数已用完，请明日再来！");
            return;
        }

        isAsking = true;
        var opening = UIForm.SerialId;
        RedPacketService.Instance.ShowRedPacket(RedPacketType.Dial, (status, reply) =>
        {
            // A player who has left meanwhile keeps the spin.
            if (!GameEntryBase.UI.HasUIForm(opening))
                return;
            isAsking = false;
            if (status == CallBackStatus.CALL_SUCCESS && !IsBusy)
                TurnRound(RedPacketFormData.From(reply));
        });
    }

    private void TurnRound(RedPacketFormData packet)
    {
        Report(StatisticsIdKey.TurntableFormClickAdBtn);
        if (IsFree)
        {
            SelectReward(packet);
            return;
        }

        video.Play(AdScene, status => OnVideoEnded(status, packet));
    }

    private void OnVideoEnded(CallBackStatus status, RedPacketFormData packet)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            Report(StatisticsIdKey.TurntableFormShowAdSuccessful);
            SelectReward(packet);
        }
        else if (status == CallBackStatus.CALL_FALIED)
        {
            Report(StatisticsIdKey.TurntableFormShowAdFailure);
            TipsFormData.Notice("暂无广告视频，请稍后再试").Show();
        }
    }

    /// <summary>Spends a spin on that packet.</summary>
    private void SelectReward(RedPacketFormData packet)
    {
        OwedPackets.Owe(packet, counts: () => PlayerService.Instance.AddDialPlayNum());
        GameEntryBase.Sound.PlayUISound(SoundId.WheelStart);
        startTurnTable(packet);
        SetLevelTime();
    }

    private void startTurnTable(RedPacketFormData packet)
    {
        isTrun = true;
        var turns = Rng.Range(6, 8);
        var offset = SectorDegrees * (packet.mIndex - 1) + Rng.Range(-Scatter, Scatter + 1);
        Log.Info($"目标索引：{packet.mIndex}，当前红包金额：{packet.mMoney.ToText()}，总共旋转度数：{turns}*360+{offset}");
        GameEntryBase.Sound.PlaySound(SoundId.WheelTurning);
        RoundT.SpinTo(new Vector3(0, 0, -(turns * 360 + offset)), SpinSeconds).Then(() => OnWheelStopped(packet));
    }

    private void OnWheelStopped(RedPacketFormData packet)
    {
        isTrun = false;
        RedPacketService.Instance.StartPos = LabelOf(packet.mIndex).Owner.Position.AsVector2();
        // Reaching the cash cap closes the screen even while the wheel turns.
        ProgressChange(full: !IsOpen);
        GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, packet);
    }

    /// <summary>
    /// Draws the spin button: the spins left, and the video icon for a spin that needs one, for which the texts move
    /// aside. With no spin left it looks spent, and shows no video.
    /// </summary>
    private void SetLevelTime()
    {
        var button = transform.Require("LuckdrawBtn");
        var count = button.Require<Text>("Text_DialNum");
        var needsVideo = !IsFree && SpinsLeft > 0;
        count.Value = $"剩余次数:{SpinsLeft}";
        count.Owner.LocalPosition = new Vector3(needsVideo ? 49 : 0, -26, 0);
        button.Require("Text").LocalPosition = new Vector3(needsVideo ? 50 : 0, 22, 0);
        button.Require("Image").Active = needsVideo;
        UIUtils.ReplaceImageInAtlas(button, SpinsLeft > 0 ? "ButtonAtlas/gold" : "ButtonAtlas/paper");
        ShowGoal();
    }

    /// <summary>Under the bar: what the day's spins earn, or that today's bonus is had.</summary>
    private void ShowGoal() => transform.Require<Text>("Slider/Goal").Value =
        IsBonusHad ? "今日大红包已领取" : $"今日转满 {TurnRoundNum} 次，再送一个大红包";

    /// <param name="full">Jump to the new value, instead of filling up to it.</param>
    private void ProgressChange(bool full)
    {
        if (full)
            ProcessSlider.Value = Progress;
        else
            StartRoutine(Slider());
    }

    /// <summary>Fills the bar up to the day's spins, which midnight may change on the way.</summary>
    private IEnumerator Slider()
    {
        while (ProcessSlider.Value < Progress)
        {
            ProcessSlider.Value = Math.Min(ProcessSlider.Value + ProgressPerFrame, Progress);
            yield return null;
        }

        ProcessSlider.Value = Progress;
        OfferBonusIfDue();
    }

    /// <summary>Puts a gift at each of these shares of the progress bar, and hides the other gifts.</summary>
    private void SetPackPos(float[] shares)
    {
        var bar = transform.Require("Slider/Fill Area/Pack");
        foreach (var (index, gift) in bar.Children.Index())
        {
            gift.Active = index < shares.Length;
            if (gift.Active)
                gift.AnchoredPosition = new Vector2(bar.Size.X * (shares[index] - 0.5f), 0);
        }
    }
}
