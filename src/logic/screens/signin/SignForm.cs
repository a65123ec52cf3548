/*
 * Runs the daily sign-in from the profile's count of claimed days. Opening the form draws the day
 * cells and renews the fetch of today's packet. A tap on the reward button must then pass three
 * gates in order: today still unclaimed, the packet at hand, the video ended in success. Claim
 * books the packet as owed together with the sign-in, opens the packet screen and closes this one.
 * The static isFirst outlives the form and is shared with TurntableForm, which clears it on
 * closing.
 */
namespace Kestro.Hotfix;

/// <summary>The daily sign-in: nine packets in all, at most one a day, each for a video.</summary>
public sealed class SignForm : UIBaseForm
{
    public const int Days = 9;

    private static readonly CellLook Plain = new(
        Color.FromBytes(0xFF, 0xEE, 0xD8), Color.FromBytes(0x66, 0x43, 0x24), "SignAtlas/QDJL_dikuang_01");

    private static readonly CellLook Due = new(
        Color.FromBytes(0xFF, 0xE3, 0x47), Color.FromBytes(0x5B, 0x32, 0x17), "SignAtlas/QDJL_dikuang_02");

    private readonly RewardVideo video = new();

    /// <summary>Today's packet.</summary>
    private readonly PacketFetch fetch = new(RedPacketType.Sign);

    /// <summary>
    /// Index 0 holds Day1, so a cell's index equals the number of claims that come before it.
    /// </summary>
    private SceneObject[] cells = [];
    /// <summary>
    /// IsDue as it was at the last redraw. Taps go by this copy, so the answer matches what the
    /// button shows.
    /// </summary>
    private bool canSign;

    /// <summary>Whether the close button still leads on to the wheel, as it does once a run.</summary>
    public static bool isFirst { get; set; } = true;

    /// <summary>Whether a day is left and none has been claimed today.</summary>
    public static bool IsDue =>
        Player.UserData.SignInDay < Days && TimeUtils.IsBeforeToday(Player.UserData.LastSignInTime);

    private static PlayerService Player => PlayerService.Instance;
    private static string AdScene => Constant.SdkCenterAd.SdkCenterAdByCheckin;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnUITap("Btn_Close", OnBtnCloseClick);
        OnUITap("Btn_GetSignReward", OnBtnSignRewardClick);
        cells = [.. Enumerable.Range(1, Days).Select(day => transform.Require($"BG_Sign/BG/Grid/Day{day}"))];
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RewardVideo.Announce(AdScene);
        Report(StatisticsIdKey.SigninFormShow);
        RefershSignData();
        fetch.Renew();
    }

    private static void Report(StatisticsIdKey what) => StatisticsManager.Instance.OnEventBySignForm(what, null, false);

    private void RefershSignData()
    {
        var claimed = Player.UserData.SignInDay;
        canSign = IsDue;
        transform.Require("Btn_GetSignReward/Due").Active = canSign;
        transform.Require("Btn_GetSignReward/Done").Active = !canSign;
        foreach (var (index, cell) in cells.Index())
        {
            // With three days claimed and today due, indices 0 to 2 are marked received and index
            // 3, Day4, is highlighted. Once today is claimed, no cell is.
            var look = canSign && index == claimed ? Due : Plain;
            var caption = cell.Require<Text>("Text");
            (caption.Color, caption.OutlineColor) = (look.Caption, look.Outline);
            UIUtils.ReplaceImageInAtlas(cell, look.Sprite);
            cell.Require("Image_Received").Active = index < claimed;
        }
    }

    private void OnBtnSignRewardClick()
    {
        Report(StatisticsIdKey.SigninFormClickAdBtn);
        if (!canSign)
        {
            TipsFormData.Notice("今日已签到").Show();
        }
        else if (fetch.Packet is null)
        {
            // No video starts without a packet to pay for it. The fetch is asked again, and the
            // player taps once more when it has come.
            TipsFormData.Notice(TipsFormData.NoConnectionText).Show();
            fetch.Ask();
        }
        else
        {
            video.Play(AdScene, OnVideoEnded);
        }
    }

    private void OnVideoEnded(CallBackStatus status)
    {
        // A status other than success or failure does nothing, and the day stays open to another
        // try.
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            Claim();
        }
        else if (status == CallBackStatus.CALL_FALIED)
        {
            Report(StatisticsIdKey.SigninFormShowAdFailure);
            TipsFormData.Notice(RewardVideo.NarrowFailedText).Show();
        }
    }

    private void Claim()
    {
        Report(StatisticsIdKey.SigninFormShowAdSuccessful);
        // The packet was checked for null before the video started. The sign-in goes along as the
        // debt's counts callback, and the packet screen gets the packet that Owe hands back.
        var owed = OwedPackets.Owe(fetch.Packet!, counts: () => Player.SignIn(GMTimeUtils.CurrentTimeMillis()));
        RefershSignData();
        GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, owed.Packet);
        Close();
    }

    private void OnBtnCloseClick()
    {
        Close();
        if (isFirst && TurntableForm.CanSpin)
            GameEntryBase.UI.OpenUIForm(UIFormId.TurntableForm);
        // Cleared even when the wheel had no spin to offer, so only the first tap on close can
        // lead there. Claim closes the form without touching it.
        isFirst = false;
    }

    private readonly record struct CellLook(Color Caption, Color Outline, string Sprite);
}
