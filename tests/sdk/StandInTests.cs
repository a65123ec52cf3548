using Kestro.Sdk;
using static Kestro.Tests.Sdk.SdkRig;

namespace Kestro.Tests.Sdk;

public sealed class StandInTests
{
    [Fact]
    public void NothingStartsUntilThePlayerAgreesAndRefusingQuits() => Run(game =>
    {
        var (center, started) = (GameEntry.SdkCenterComponent, false);
        center.OnSdkInitEndAction = () => started = true;
        center.DoAskUser();
        game.Tap("ConsentDialog/Privacy");
        Assert.Equal(Device.DataFolder, game.Read("PrivacyPage/Path"));
        game.Tap("PrivacyPage/Done");
        game.Tap("ConsentDialog/Disagree");
        Assert.Equal((true, false, false), (Device.QuitRequested, started, center.IsUserAgreePolicy()));

        // A refusal must not be final: the same session can ask again and start after all.
        center.DoAskUser();
        game.Agree();
        Frames.Until(() => started);
        Assert.True(center.IsUserAgreePolicy());
    });

    [Fact]
    public void TheSocialSignInNeedsANicknameAndOffersTheLastOneAgain() => Run(game =>
    {
        GameEntry.SdkCenterComponent.InitSdks();
        // Signing in takes two steps: the dialog yields a code, and the server exchanges that code
        // for the user.
        UserBeanData SignIn(Action asThePlayer)
        {
            var code = ((WeChatLoginResultData)Reply(GameEntry.Platform.WeChatLogin, asThePlayer)).WXCode;
            return (UserBeanData)Reply(done => GameEntry.Platform.RegisterWithWechat(code, "", done));
        }

        var user = SignIn(() =>
        {
            // A blank nickname brings the reminder and keeps the dialog open, so the second
            // attempt still belongs to the same login. Its quotation mark must survive the trip to
            // the server and back.
            game.SignIn(" ");
            Assert.True(game.Shows("SocialSignInDialog/Reminder"));
            game.SignIn("阿\"福");
        });
        Assert.Equal("阿\"福", user.getName);
        Reply(GameEntry.Platform.Logout);
        // No name is typed here, so the same id comes back only if the dialog offers the last
        // nickname.
        Assert.Equal(user.getId, SignIn(() => game.SignIn()).getId);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAVideoWatchedForFiveSecondsRewards(bool throughLoader) => Run(game =>
    {
        GameEntry.SdkCenterComponent.mIsJavaAdLoader = throughLoader;
        GameEntry.SdkCenterComponent.InitSdks();
        var results = new List<CallBackStatus>();
        void Show() => GameEntry.Platform.ShowAd(AdsType.AT_RewardVideo, "1", (_, status) => results.Add(status), 0, 0);

        Show();
        Frames.Pass(2);
        // Ten paused seconds must not count. With 2 seconds before and 2.5 after, 4.5 are watched
        // and the remaining half second shows as 1.
        Stage.SetPaused(true);
        Frames.Pass(10);
        Stage.SetPaused(false);
        Frames.Pass(2.5);
        Assert.Equal("1", game.Read("RewardedVideo/Seconds"));
        game.CloseVideoEarly();
        Frames.Step(3);
        Assert.Equal([CallBackStatus.CALL_FALIED], results);

        // Often enough for every blessing to be written and drawn.
        for (var i = 0; i < 8; i++)
        {
            Show();
            // Waits from 0.4 to 3.2 seconds, so each video is captured at a different moment.
            Frames.Pass(0.4 * (i + 1));
            Renderer.Capture().Pixels.Dispose();
            game.WatchVideo();
            Frames.Step(3);
        }

        // Skips the failure of the video that was closed early.
        Assert.Equal(Enumerable.Repeat(CallBackStatus.CALL_SUCCESS, 8), results.Skip(1));
    });

    [Fact]
    public void TheRealNamePageReportsItsResultAndKeepsOnlyTheAgeBand() => Run(game =>
    {
        const string name = "欧阳示例", number = "990000200001010012";
        var (center, codes) = (GameEntry.SdkCenterComponent, new List<int>());
        center.OnAntiAddictionResult += (code, _) => codes.Add(code);
        center.InitSdks();

        // Submitted without a number, so the page must report a problem and stay open until it is
        // closed.
        center.OpenRealName();
        game.Type("RealNameDialog/FullName", name);
        game.Tap("RealNameDialog/Submit");
        Assert.Contains("号码有误", game.Read("RealNameDialog/Problem"));
        game.Tap("RealNameDialog/Close");
        Assert.Equal([2000, 1015, 2500], codes);

        center.OpenRealName();
        game.Type("RealNameDialog/FullName", name);
        game.Type("RealNameDialog/Number", number);
        game.Tap("RealNameDialog/Submit");
        center.OpenRealName();
        game.VerifyRealName();
        Assert.Equal([2000, 1010, 1500, 2500, 2000, 1010, 2500], codes.Skip(3));

        // Shuts down before the search, so that whatever is written on the way out is searched as
        // well.
        Stage.Shutdown();
        var files = Directory.GetFiles(Device.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        // JSON may hold Chinese characters as escapes, which would hide the name from a plain
        // search; the log lines are searched too.
        var kept = System.Text.RegularExpressions.Regex.Unescape(string.Concat(files.Concat(FrameworkRig.Logged)));
        // Characters 6 to 13 of the number are the birthday, 20000101.
        Assert.Equal((true, false, false), (kept.Contains("Adult"), kept.Contains(name), kept.Contains(number[6..14])));
    });

    /// <summary>
    /// Ages are taken on 28 February 2026. Someone born on 29 February 2008 already counts as
    /// eighteen, while 1 March 2008 is a day short. The refused numbers have, in turn, a wrong
    /// check character, a 29 February in the common year 2007, a birthday one day ahead, a
    /// full-width digit and too few characters.
    /// </summary>
    [Theory]
    [InlineData("990000200802290018", AgeBand.Adult)]
    [InlineData("990000200803010014", AgeBand.UnderEighteen)]
    [InlineData("990000201003010010", AgeBand.UnderSixteen)]
    [InlineData("99000020200101002x", AgeBand.UnderEight)]
    [InlineData("990000200001010013", null)]
    [InlineData("990000200702290010", null)]
    [InlineData("990000202603010019", null)]
    [InlineData("９90000200001010012", null)]
    [InlineData("99000020000101", null)]
    public void AnIdNumberNeedsARealBirthdayAndItsCheckCharacter(string number, AgeBand? band) =>
        Assert.Equal(band, Identity.BandOf(number, new DateOnly(2026, 2, 28)));

    [Fact]
    public void ANameIsTwoOrMoreChineseCharacters()
    {
        // Only the first two pass: a middle dot may stand between characters but not at the end,
        // and a single character, Latin letters, a space or nothing is refused.
        string[] names = ["王五", "阿依·古丽", "王", "Wang", "王 五", "王五·", ""];
        Assert.Equal(names[..2], names.Where(Identity.IsName));
    }
}
