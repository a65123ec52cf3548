namespace Kestro.Hotfix;

/// <summary>Shows what a packet holds while it is being collected. The player need not wait for that.</summary>
public sealed class OpenRedPacketForm : UIBaseForm
{
    /// <summary>The configured outline width counts in tenths of the text's height.</summary>
    private const float OutlineUnit = 0.1f;

    /// <summary>
    /// Packets whose credit is reported, and those whose money flies in: taps on the piggy bank in quick succession
    /// open a screen each for the one taking, which is told once.
    /// </summary>
    private static readonly HashSet<PacketCollection> Reported = [], FlownIn = [];

    private Text Text_RedPacketNum = null!;
    private Image Image_RedPacketType = null!;
    private PacketCollection? collection;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        Text_RedPacketNum = transform.Require<Text>("BG_RedPacket/BG_Text/Text_RedPacketNum");
        Text_RedPacketNum.OutlineWidth = GameEntry.GmConfig.OutLineWidth * OutlineUnit * Text_RedPacketNum.FontSize;
        Image_RedPacketType = transform.Require<Image>("BG_RedPacket/Image_RedPacketType");
        OnClick("Btn_Sure", OnBtnSureClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntryBase.Sound.PlayUISound(SoundId.OpenPacket);
        (collection, Text_RedPacketNum.Value) = (null, "");
        if (userData is not RedPacketFormData packet)
            return;

        // The piggy bank, tapped again before its last taking is through, shows what that one pays.
        var opened = collection = PacketCollection.For(packet);
        Text_RedPacketNum.Value = opened.Packet.mMoney.ToText();
        if (packet.TitleSprite is { } title)
            UIUtils.ReplaceImageInAtlas(Image_RedPacketType, title, setNativeSize: true);
        if (Reported.Add(opened))
            opened.Credited += () => ReportCredit(packet.Kind, opened.MissionId);
        opened.Start(holdFigures: true);
    }

    private static void ReportCredit(RedPacketType kind, string mission)
    {
        var statistics = StatisticsManager.Instance;
        switch (kind)
        {
            case RedPacketType.PassLevel:
                statistics.OnEvent(StatisticsIdKey.PassLevelFormGetReward, hadUserId: false);
                break;
            case RedPacketType.Dial:
                statistics.OnEventByTurntableForm(StatisticsIdKey.TurntableFormGetReward, mission, 0, true);
                break;
            case RedPacketType.DialProgress:
                statistics.OnEventByTurntableForm(StatisticsIdKey.TurntableFormGetRewardCount, mission, 1, true);
                break;
            case RedPacketType.SavePot:
                statistics.OnEvent(StatisticsIdKey.SavePotFormGetReward, hadUserId: true);
                break;
            case RedPacketType.Sign:
                statistics.OnEventBySignForm(StatisticsIdKey.SigninFormGetReward, mission, hadUserId: true);
                break;
            case RedPacketType.LevelGrow:
                statistics.OnEventLevelRedBag(StatisticsIdKey.LevelRedPacketFormGetReward, mission, hadUserId: true);
                break;
        }
    }

    private static void QueueFlyIns(RedPacketFormData packet)
    {
        var (popups, start) = (PopupManager.Instance, RedPacketService.Instance.StartPos);
        if (packet.mMoney > 0)
            popups.AddPopupOption(PopupNodeOption.RedPackEffectForm, RedPackEffectData.ToCash(start, 3, 0.5f));
        if (packet.mSavingPot > 0)
            popups.AddPopupOption(PopupNodeOption.RedPackEffectForm, RedPackEffectData.ToPiggyBank(start));
    }

    /// <summary>Only money that has arrived flies in: at once, or when its credit comes through after all.</summary>
    private static void FlyInWhenCredited(PacketCollection confirmed)
    {
        if (confirmed.IsCredited)
        {
            QueueFlyIns(confirmed.Packet);
            return;
        }

        confirmed.Credited += () =>
        {
            QueueFlyIns(confirmed.Packet);
            PopupManager.Instance.TriggerPopupOption();
        };
    }

    private void OnBtnSureClick()
    {
        if (collection is not null)
        {
            collection.ShowFigures();
            if (FlownIn.Add(collection))
                FlyInWhenCredited(collection);
        }

        Close();
    }
}
