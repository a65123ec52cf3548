using System.Collections;

namespace Kestro.Hotfix;

/// <summary>
/// The lucky wheel. The server draws each prize, and the wheel only turns to the sector that it names. A day's first
/// spins are free, the others cost a video, and the last one earns a further packet: the day's bonus. That is offered
/// whenever the wheel stands with the day's spins used and the bonus not had, so that neither a crash nor a failed
/// ask loses it; the server pays it once a day.
/// </summary>
public sealed class TurntableForm : UIBaseForm
{
    public const int TurnRoundNum = 20;

    /// <summary>How many of the day's spins need no video: the game's own rule, not the server's.</summary>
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

    /// <summary>The day on which the server refused the day's bonus as had already.</summary>
    private static DateTime? bonusHadOn;

    private static bool isAskingForBonus;

    /// <summary>The serial id of the offer of the day's bonus that was opened last.</summary>
    private static int? bonusOffer;

    public static int SpinsLeft => TurnRoundNum - Spins;

    /// <summary>Whether a spin can be had now. At the cash cap there is no prize to spin for.</summary>
    public static bool CanSpin => SpinsLeft > 0 && RedPacketService.Instance.canGetRedPacket;

    private static int Spins => PlayerService.Instance.UserData.DialPlayNums;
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
        transform.Require<Text>("Slider/Goal").Value = $"今日转满 {TurnRoundNum} 次，再送一个大红包";
        foreach (var (index, name) in names.Index())
            LabelOf(index + 1).Value = name;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        PlayerService.Instance.KeepToToday();
        RewardVideo.Announce(AdScene);
        Report(StatisticsIdKey.TurntableFormShow);
        SetLevelTime();
        ProgressChange(full: true);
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
        SignForm.isFirst = false;
    }

    private static void Report(StatisticsIdKey what) =>
        StatisticsManager.Instance.OnEventByTurntableForm(what, null, 0, false);

    /// <summary>
    /// Asks for the day's bonus, unless the day's spins are not all used, it has been had, or it is on its way or on
    /// offer. A debt of it is as good as had: the server would grant another, and the platform refuse it. A failed ask
    /// is offered again by the service's retry, and else when the wheel next opens. Yesterday's spins, in a run that
    /// outlasts midnight, count for nothing.
    /// </summary>
    private static void OfferBonusIfDue()
    {
        PlayerService.Instance.KeepToToday();
        var isHad = bonusHadOn == GMTimeUtils.CurrentNetTime.Date || OwedPackets.Holds(RedPacketType.DialProgress);
        if (SpinsLeft > 0 || isHad || isAskingForBonus || GameEntryBase.UI.IsOpenOrLoading(bonusOffer))
            return;
        isAskingForBonus = true;
        RedPacketService.Instance.ShowRedPacket(RedPacketType.DialProgress, (status, reply) =>
        {
            isAskingForBonus = false;
            if (status == CallBackStatus.CALL_SUCCESS)
                bonusOffer = GameEntryBase.UI.OpenUIForm(UIFormId.RedPacketForm, reply);
            else if (reply is NetData { ErrorCode: (int)GameServerError.DailyLimit })
                bonusHadOn = GMTimeUtils.CurrentNetTime.Date;
        });
    }

    private Text LabelOf(int sector) => RoundT.Require<Text>($"Item ({sector})/Text");

    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is UIChangeEventArgs { uIChangeEvent: UIChangeEvent.HiedRedPacket })
            Close();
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
        {
            SetLevelTime();
            ProgressChange(full: true);
        }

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

    /// <summary>Draws the spin button: the spins left, and the video icon, for which the texts move aside.</summary>
    private void SetLevelTime()
    {
        var button = transform.Require("LuckdrawBtn");
        var count = button.Require<Text>("Text_DialNum");
        count.Value = $"剩余次数:{SpinsLeft}";
        count.Owner.LocalPosition = new Vector3(IsFree ? 0 : 49, -26, 0);
        button.Require("Text").LocalPosition = new Vector3(IsFree ? 0 : 50, 22, 0);
        button.Require("Image").Active = !IsFree;
        UIUtils.ReplaceImageInAtlas(button, SpinsLeft > 0 ? "ButtonAtlas/gold" : "ButtonAtlas/paper");
    }

    /// <param name="full">Jump to the new value, instead of filling up to it.</param>
    private void ProgressChange(bool full)
    {
        var progress = Math.Clamp((float)Spins / TurnRoundNum, 0, 1);
        if (full)
            ProcessSlider.Value = progress;
        else
            StartRoutine(Slider(progress));
    }

    private IEnumerator Slider(float target)
    {
        while (ProcessSlider.Value < target)
        {
            ProcessSlider.Value = Math.Min(ProcessSlider.Value + ProgressPerFrame, target);
            yield return null;
        }

        ProcessSlider.Value = target;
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
