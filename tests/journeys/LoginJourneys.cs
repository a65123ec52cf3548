/*
 * Follows a player from the first start through consent and login to the puzzle, and over later
 * starts. A Phone outlives the runs played on it and carries the folder, clock and server from one
 * to the next, while PlayOnce serves journeys of a single run. A Wire made inside a run counts
 * requests and can lose, spoil or refuse the next one, so it has to be set up before the step that
 * sends it. What a test learns in one run and needs in another is kept in locals outside the runs.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

public class LoginJourneys
{
    private const string Retry = "TipsForm/Custum/ButtonSure";

    /// <summary>
    /// Looked up at each use because a later run has its own instance. The using directive inside
    /// the namespace makes the name mean the class in Kestro.Hotfix, ahead of the one in Kestro,
    /// which has to be written out in full.
    /// </summary>
    private static PlayerService Player => PlayerService.Instance;

    [Fact]
    public void AFirstStartLeadsThroughConsentAndLoginToThePuzzle() => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        game.WaitFor("ConsentDialog");
        // Gives a request sent too early the time to show up. Nothing may ask for the user before
        // consent is given.
        Frames.Pass(1);
        Assert.Equal(0, wire.Count("getUserInfo"));

        game.LogInAsVisitor();
        Frames.Pass(1);

        Assert.False(game.Shows("LoginForm"));
        Assert.Equal((1, Kestro.Server.Economy.Load().FreshHints), (Player.CurrentLevel(), Player.UserData.MTipsNum));
        game.WaitFor("MoveGiftForm", GameEntry.GmConfig.MoveGiftCD);
    });

    [Fact]
    public void AVisitorIsKnownAtTheNextStartWithoutATap()
    {
        using var phone = new Phone();
        // Filled in the first run and compared in the second, so it has to live outside both.
        string? loginId = null;
        phone.Play(game =>
        {
            game.LogInAsVisitor();

            loginId = Player.UserData.LoginId;
            Assert.Equal(loginId, game.Server.SavedPlayer(loginId!)?.Id);
            Assert.True(game.Shows("HomeForm") && game.Shows("SignForm"));
            Assert.Contains(loginId!, Player.ShareUrl);
            Assert.NotEmpty(Player.GetNormalWithdrawTaskDatas()!);
            Assert.True(GameEntryBase.Sound.IsPlayingMusic());
        });

        phone.Play(game =>
        {
            // No tap comes before this, so the login can only finish by means of what the first
            // run left behind.
            game.WaitForLogin();

            Assert.Equal(loginId, Player.UserData.LoginId);
        });
    }

    [Fact]
    public void BackingOutOfTheSocialSignInOffersTheChoiceAgain() => Phone.PlayOnce(game =>
    {
        game.Agree();
        game.Tap("LoginForm/LoginButton");
        game.Tap("SocialSignInDialog/Close");

        game.Tap("LoginForm/LoginButton");
        // The quote in the name would end a JSON string early if it were sent without escaping.
        game.SignIn("小\"明");
        game.WaitForLogin();

        Assert.Equal("小\"明", Player.UserData.NickName);
        Assert.True(Player.UserData.IsHadWxCode);
    });

    /// <param name="unfit">A reply, or its data, that cannot be read as its record; null to lose the reply.</param>
    [Theory]
    [InlineData("getUserInfo", null)]
    [InlineData("getUserInfo", """{"status":0,"code":"-5","msg":{"why":"busy"}}""")]
    [InlineData("registerVisitor", null)]
    [InlineData("player-login", null)]
    [InlineData("player-login", """{"mPlayerId":"p","mPlayerLevel":"x"}""")]
    [InlineData("getStrategyConfig", null)]
    [InlineData("queryAssetInfo", null)]
    [InlineData("queryAssetInfo", """{"status":1,"getAssetStockList":"x"}""")]
    public void AFailedStepIsRepeatedWhenThePlayerConfirms(string step, string? unfit) => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        // Without a reply text the request is lost. Step names with a hyphen have only the data
        // inside their reply spoilt, the others the whole reply.
        if (unfit is null)
            wire.DropNext(step);
        else if (step.Contains('-'))
            wire.SpoilNextData(step, unfit);
        else
            wire.SpoilNextReply(step, unfit);
        game.Agree();
        // The user request fails before the login choice is offered, so in that case the visitor
        // button is tapped only after the retry. The other steps fail after the tap.
        if (step != "getUserInfo")
            game.Tap("LoginForm/VisitorButton");

        Assert.Equal("重试", game.Read(Retry));
        // Closing must not get past the dialog: the retry button is still there for the next tap.
        game.Tap("TipsForm/Custum/CloseButton");
        game.Tap(Retry);
        if (step == "getUserInfo")
            game.Tap("LoginForm/VisitorButton");
        game.WaitForLogin();

        // One failed request and one repeat. A further one would mean that the close button had
        // also started a retry.
        Assert.Equal(2, wire.Count(step));
        Assert.False(game.Shows("TipsForm"));
    });

    [Fact]
    public void ARefusedRegistrationShowsThePlatformsWordsAndGoesBackToTheChoice() => Phone.PlayOnce(game =>
    {
        new Wire().RefuseNext("registerWithWechat", PlatformRefusals.SignedInElsewhere, "该账号已被注销");
        game.Agree();
        game.Tap("LoginForm/LoginButton");
        game.SignIn();

        Assert.Equal("该账号已被注销", game.Read("TipsForm/Custum/Content"));
        // The same button that repeats a failed step elsewhere leads back to the login choice
        // here.
        game.Tap(Retry);

        game.WaitFor("LoginForm/VisitorButton");
    });

    [Fact]
    public void APlayerWhomThePlatformHasForgottenChoosesAgain()
    {
        using var phone = new Phone();
        phone.Play(game => game.StartPlaying());

        phone.Play(game =>
        {
            // Refuses the account that the first run created. The login must then wait for a new
            // choice, which the tap on the visitor button makes.
            new Wire().RefuseNext("getUserInfo", PlatformRefusals.NoAccount, "no such user");

            game.Tap("LoginForm/VisitorButton");
            game.WaitForLogin();
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HintsSignInsAndSwitchesOutlastARestart(bool crashesSoonAfter)
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            Player.AddTipsNum(-1);
            Player.SignIn(GMTimeUtils.CurrentTimeMillis());
            Player.UserData.PushSwitch = true;
            Player.SaveUserData();
            Kestro.PlayerService.Instance.MutedAntiAddictionName(true);
            // Returning lets the run end in the ordinary way. In the other case the game gets one
            // second and is then killed, so the changes must have been kept by then.
            if (!crashesSoonAfter)
                return;
            Frames.Pass(1);
            game.Kill();
        });

        phone.Play(game =>
        {
            game.WaitForLogin();

            var profile = Player.UserData;
            // One hint was used and one day signed in, so the expected values are the fresh hints
            // less 1 and day 1.
            Assert.Equal((Kestro.Server.Economy.Load().FreshHints - 1, 1), (profile.MTipsNum, profile.SignInDay));
            Assert.True(profile is { PushSwitch: true, AntiAddictionName: true, IsUserAgreePolicy: true });
        });
    }

    [Fact]
    public void ASwitchChangedInALaterRunOrAfterAReinstallStillReachesTheServer()
    {
        using var phone = new Phone();
        var loginId = Mute(phone, true, isNewPlayer: true);
        Mute(phone, false);
        // The second run's change must replace the first run's, so the server has to accept an
        // upload made after a restart.
        Assert.False(phone.Server.SavedPlayer(loginId)!.PushMuted);

        // What the server has taken is all that is left to number the next upload by.
        foreach (var file in Directory.GetFiles(phone.Folder))
            File.Delete(file);
        // With the files gone, consent must be given again, but the player is not new: the same
        // login id is looked up afterwards.
        Mute(phone, true, isNewInstall: true);
        Assert.True(phone.Server.SavedPlayer(loginId)!.PushMuted);
    }

    /// <summary>The clock starts at nine in the morning in China, when it is still the day before in America.</summary>
    [Theory]
    [InlineData(1, 1, TurntableForm.TurnRoundNum - 1, "TurntableForm", TurntableForm.TurnRoundNum - 1)]
    [InlineData(1, 14, TurntableForm.TurnRoundNum, null, TurntableForm.TurnRoundNum)]
    [InlineData(SignForm.Days - 1, 16, TurntableForm.TurnRoundNum, "SignForm", 0)]
    [InlineData(SignForm.Days, 16, TurntableForm.TurnRoundNum, "TurntableForm", 0)]
    public void TheDaysFirstDialogGoesByTheDayInChina(
        int signIns, int hoursLater, int spins, string? dialog, int spinsThen)
    {
        // Nine in China is 17:00 on the day before at this offset. Fourteen hours later it is
        // 23:00 in China, still the same day, although the phone's own date has changed. Sixteen
        // hours later it is 01:00 on China's next day, and the spins start again from 0.
        using var phone = new Phone { Clock = { ZoneHours = -8 } };
        phone.Play(game =>
        {
            game.StartPlaying();
            (Player.UserData.SignInDay, Player.UserData.DialPlayNums) = (signIns - 1, spins);
            // Adds today's sign-in to the count set just above, which is one short for that
            // reason.
            Player.SignIn(GMTimeUtils.CurrentTimeMillis());
        });
        phone.Clock.Advance(TimeSpan.FromHours(hoursLater));

        phone.Play(game =>
        {
            game.WaitForLogin();

            // Gives null when neither dialog shows and throws when both do, so two dialogs at once
            // also fail the test.
            Assert.Equal(dialog, new[] { "SignForm", "TurntableForm" }.SingleOrDefault(game.Shows));
            Assert.Equal(spinsThen, Player.UserData.DialPlayNums);
        });
    }

    [Fact]
    public void InTheEditorTheConfiguredUserLogsInWithoutAnAccount()
    {
        using var phone = new Phone { Settings = { ["editor"] = "true" } };
        phone.Play(game =>
        {
            var wire = new Wire();
            game.LogInAsVisitor();

            Assert.Equal(GameEntry.GmConfig.UserId, Player.UserData.LoginId);
            string[] calls = ["registerVisitor", "player-uploading", "queryAssetInfo"];
            // The counts follow the order of the names: no registration and no asset query, but
            // one upload to the game server.
            Assert.Equal([0, 1, 0], calls.Select(wire.Count));
        });
    }

    /// <returns>The player's login id.</returns>
    private static string Mute(Phone phone, bool muted, bool isNewPlayer = false, bool isNewInstall = false)
    {
        var loginId = "";
        phone.Play(game =>
        {
            // After a new install the consent dialog stands before everything else, so it is
            // answered first.
            if (isNewInstall)
                game.Agree();
            if (isNewPlayer)
                game.StartPlaying();
            else
                game.ResumePlaying();
            loginId = Player.UserData.LoginId!;
            Player.MutedPush(muted);
            // Leaves the upload time to reach the server before the run ends.
            Frames.Pass(1);
        });
        return loginId;
    }
}
