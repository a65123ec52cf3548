/*
 * Runs the puzzle loop on one screen. OnOpen starts the profile's level through InitLevel; a
 * finished stroke starts confirmTimer, which calls OnBtnConfirmClick to have dragPoints judged. A
 * right answer locks the board and moves the profile on, then one timer loads the next level and
 * another gives the reward. A miss leaves the level as it is, until enough of them bring an offer
 * to skip it.
 */
namespace Kestro.Hotfix;

/// <summary>The main screen: a character that lacks one stroke, level after level.</summary>
public sealed partial class MakeWordForm : UIBaseForm
{
    private const string Atlas = "WordInfoAtlas/";
    private const float AnswerSeconds = 2;

    private Animator board = null!;
    private Image Image_WordBefore = null!;
    private Image Image_WordAfter = null!;
    private Text Text_Spelling = null!;
    private Text Text_LevelName = null!;
    private Particles eff_tg = null!;
    private GMWordInfo? wordInfo;

    /// <summary>Right answers left before the next upload.</summary>
    private int ReportedCD;

    /// <summary>
    /// Grows in Reward, once the effect's time has run, and not at the answer itself. A miss, a
    /// reopened screen or a completed streak sets it back to 0.
    /// </summary>
    private int ContinuousRightTimes;
    private int WrongTimes;

    /// <summary>Whether the answer is on the board.</summary>
    private bool isSolution;

    /// <summary>
    /// The level on the board. Reports use it because the profile has already moved on when a right
    /// answer is reported.
    /// </summary>
    private int CurLevel;

    /// <summary>1 once a hint was shown in this level.</summary>
    private int mUserTips;

    private DateTime mStartDate;

    private static GMConfigComponent Config => GameEntry.GmConfig;
    private static PlayerService Player => PlayerService.Instance;
    private static IDataTable<GMWordInfo> Words => HotfixGameEntry.DataTable.Require<GMWordInfo>();

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        board = transform.Require<Animator>("BG_Word");
        Image_WordBefore = transform.Require<Image>("BG_Word/Image_WordBefore");
        Image_WordAfter = transform.Require<Image>("BG_Word/Image_WordAfter");
        Text_Spelling = transform.Require<Text>("BG_Word/Text_Spelling");
        Text_LevelName = transform.Require<Text>("BG_LevelText/Text_LevelName");
        eff_tg = transform.Require<Particles>("eff_tg/fg");
        // Hints stay at the cash cap: they belong to the puzzle, and a refill then gives one without a packet.
        OnClick("Btn_Tips", OnBtnTipsClick);
        InitLine();
        InitTriggers();
        Config.MaxLevel = Words.Count;
        StrokeRules.Puzzle.ApplyTo(Config);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SubscribeUntilClosed(UIEventArgs.EventId, OnHandlerUIEvent);
        (isSolution, ReportedCD, ContinuousRightTimes) = (false, Config.ReportedCD, 0);
        InitLevel(Player.UserData.MakeWordLevel);
        GameEntryBase.UI.CloseUIForm(UIFormId.LoginForm);
        HotfixGameEntry.UI.HideNetLoading();
    }

    public void InitLevel(int level)
    {
        if (Device.IsEditor && Config.FixedLevel > 0)
            level = Config.FixedLevel;
        (CurLevel, WrongTimes, mUserTips, mStartDate) = (level, 0, 0, GMTimeUtils.CurrentNetTime);
        Player.SetLevel(level);
        (dragPoints, canWrite) = ([], true);
        ClearPoint();
        Text_LevelName.Value = $"{level}关";
        // With no row for the level, the title has changed but the picture stays, and the null
        // wordInfo makes the hint button do nothing.
        if ((wordInfo = Words[Player.CurrentLevel()]) is null)
            return;

        ShowWord(Image_WordBefore, wordInfo.LevelPicId, spelling: "");
        board.Play("ask");
    }

    /// <summary>
    /// Shows one of the two pictures and hides the other. The spelling stays empty while the
    /// character is still to be solved.
    /// </summary>
    private void ShowWord(Image image, string pictureId, string spelling)
    {
        UIUtils.ReplaceImageInAtlas(image, Atlas + pictureId);
        Image_WordBefore.Owner.Active = image == Image_WordBefore;
        Image_WordAfter.Owner.Active = image == Image_WordAfter;
        Text_Spelling.Value = spelling;
    }

    /// <summary>
    /// Runs when confirmTimer ends, not from a button. dragPoints holds the latest stroke alone, as
    /// OnBeginDrag empties it.
    /// </summary>
    private void OnBtnConfirmClick()
    {
        CheckWordService.Instance.CheckWord(dragPoints, out var isRight, out var pictureId, out var spelling);
        ClearPoint();
        if (isRight)
            OnRightAnswer(pictureId, spelling);
        else
            OnWrongAnswer();
    }

    private void OnRightAnswer(string pictureId, string spelling)
    {
        (canWrite, isSolution) = (false, true);
        ShowWord(Image_WordAfter, pictureId, spelling);
        board.Play("reveal");
        GameEntryBase.Sound.PlaySound(SoundId.RightAnswer);
        // The field is shared with the wait after a stroke. While canWrite is false, OnEndDrag
        // returns before it cancels the timer, so a drag across the answer cannot stop the move to
        // the next level.
        confirmTimer = Timer.Register(AnswerSeconds, () =>
        {
            ShowNextLevel();
            isSolution = false;
        });

        // The profile is at the next level from now on, while the board shows this one's answer.
        Player.PassLevel();
        // Has to follow PassLevel, so that the upload carries the new level.
        UploadIfDue();
        eff_tg.Play();
        Timer.Register(eff_tg.Duration, Reward);
        ReportLevelEnd(passed: true);
    }

    /// <summary>
    /// The test reads the counter before lowering it: from a ReportedCD of 2, two right answers
    /// pass and the third uploads.
    /// </summary>
    private void UploadIfDue()
    {
        if (ReportedCD-- > 0)
            return;
        ReportedCD = Config.ReportedCD;
        Player.UpLoadUserData();
    }

    /// <summary>
    /// The level's packet is offered at once, but a streak only sets a bit in PopupManager and
    /// waits for TriggerPopupOption. With a ContinuousRightCD of 3, the third right answer in a row
    /// sets it.
    /// </summary>
    private void Reward()
    {
        RedPacketService.Instance.Offer(RedPacketType.PassLevel);
        if (++ContinuousRightTimes < Config.ContinuousRightCD)
            return;
        ContinuousRightTimes = 0;
        PopupManager.Instance.AddPopupOption(PopupNodeOption.ContinuousRightForm);
    }

    private void OnWrongAnswer()
    {
        ContinuousRightTimes = 0;
        if (++WrongTimes < Config.WrongTimeSkipLevel)
        {
            TipsFormData.Notice("回答错误").Show();
            return;
        }

        // Reported when the skip is offered, whatever the player then chooses. Declining zeroes
        // WrongTimes, so with a WrongTimeSkipLevel of 3 the offer returns after three more misses.
        ReportLevelEnd(passed: false);
        new TipsFormData("温馨提示", "是否跳过?", SkipLevel, () => WrongTimes = 0, TipsFormData.TwoButtons).Show();
    }

    private void ReportLevelEnd(bool passed)
    {
        // The cast drops the fraction: 61.9 seconds are reported as 61.
        var (level, seconds) = (CurLevel.ToString(), (int)(GMTimeUtils.CurrentNetTime - mStartDate).TotalSeconds);
        StatisticsManager.Instance.OnEventPassLevel(
            StatisticsIdKey.StageLevelByPass, level, status: passed ? 1 : 0, failStatus: 0, mUserTips);
        GameEntry.Platform.ReportEndPlay(level, passed ? "successful" : "failed", seconds);
    }

    private void SkipLevel()
    {
        Player.SkipLevel();
        ShowNextLevel();
    }

    private void ShowNextLevel()
    {
        eff_tg.Stop();
        InitLevel(Player.UserData.MakeWordLevel);
    }

    private void OnBtnTipsClick()
    {
        // While the answer shows, wordInfo is still the solved level's, and a hint would be spent
        // on it.
        if (isSolution || wordInfo is null)
            return;
        GameEntryBase.Sound.PlaySound(SoundId.Click);
        var hint = new TipsFormData(Atlas + StrokeCandidate.ListOf(wordInfo)[0].PictureId);
        // Read before a hint is taken, so the last one, going from 1 to 0, still opens TipsForm.
        // At 0 nothing is taken, and the refill form is handed the same hint.
        var needsRefill = Player.UserData.MTipsNum <= 0;
        StatisticsManager.Instance.OnEventByTips(StatisticsIdKey.TipsFormShow, needsRefill ? 1 : 0);
        if (!needsRefill)
            Player.AddTipsNum(-1);
        GameEntryBase.UI.OpenUIForm(needsRefill ? UIFormId.ReplenishTipsForm : UIFormId.TipsForm, hint);
        ClearPoint();
    }

    /// <summary>
    /// Marks the hint as used on the event and not on the click, since a click without hints opens
    /// the refill form instead.
    /// </summary>
    private void OnHandlerUIEvent(object? sender, HotfixGameEventArgs args)
    {
        if (args is UIEventArgs { EventType: UIEventType.ShowTipsForm })
            mUserTips = 1;
    }
}
