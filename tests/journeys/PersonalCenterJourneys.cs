/*
 * Plays through the personal centre: its switches, level display, linked pages and logout. A test
 * that needs state to outlive a run calls Play twice on one Phone and checks the second run
 * against what the first left behind. SignInAs and SwitchedOn hold the steps shared between runs,
 * and expected levels and amounts come from the server's Economy, so they follow its tables.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

public class PersonalCenterJourneys
{
    private const string Open = "HomeForm/Btn_PersonalCenter";
    private const string Centre = "PersonalCenterForm";
    private const string RealName = $"{Centre}/Btn_AntiAddiction";

    private static readonly string[] Switches = ["Music", "Sound", "Push"];
    private static readonly Kestro.Server.Economy Economy = Kestro.Server.Economy.Load();

    private static GMUserData Profile => PlayerService.Instance.UserData;
    /// <summary>
    /// Music is recognised as a looping voice with a loudness above zero, so one that still plays
    /// but is muted counts as silent.
    /// </summary>
    private static bool MusicIsHeard => Mixer.Playing.Exists(voice => voice is { Loop: true, Loudness: > 0 });

    [Fact]
    public void TheSwitchesAndTheRealNameSurviveARestart()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            game.Tap(Open);
            Assert.Equal(Switches, SwitchedOn(game));
            Assert.True(MusicIsHeard);

            Array.ForEach(Switches, name => game.Tap($"{Centre}/Btn_{name}"));
            game.Tap(RealName);
            game.VerifyRealName();
            game.WaitUntilGone(RealName);
            Assert.Empty(SwitchedOn(game));
            // Stricter than MusicIsHeard: sounds that don't loop must be silent too.
            Assert.DoesNotContain(Mixer.Playing, voice => voice.Loudness > 0);
        });

        phone.Play(game =>
        {
            game.ResumePlaying();
            game.Tap(Open);
            Assert.Empty(SwitchedOn(game));
            Assert.False(game.Shows(RealName) || MusicIsHeard);

            game.Tap($"{Centre}/Btn_Music");
            Assert.Equal(["Music"], SwitchedOn(game));
            Assert.True(MusicIsHeard);
        });
    }

    [Fact]
    public void ItShowsTheRealLevelAndLeadsToItsPages() => Phone.PlayOnce(game =>
    {
        // Index 1 holds the passes at which level 2 begins. With 5 and 15 for levels 2 and 3, six
        // passes give level 2 and a bar filled to 1 / (15 - 5) = 0.1. At the last threshold the
        // bar is full.
        var levels = Economy.LevelThresholds;
        game.StartPlaying();
        foreach (var (passes, level, fill) in new[]
        {
            (levels[1] + 1, "2", 1f / (levels[2] - levels[1])), (levels[^1], $"{levels.Count}", 1),
        })
        {
            // Passes are added through the service without playing boards. They only go up, so the
            // cases must stand in ascending order.
            while (Profile.PassLevelNum < passes)
                PlayerService.Instance.PassLevel();
            game.Tap(Open);
            Assert.Equal(level, game.Read($"{Centre}/Text_Level"));
            Assert.Equal(fill, game.WaitFor($"{Centre}/LevelFG").Require<Image>().Fill);
            game.Tap($"{Centre}/Btn_Close");
        }

        game.Tap(Open);
        (string Button, string Exit)[] pages =
        [
            ("Btn_Privacy", "PrivacyPage/Done"),
            ("Btn_Protocol", "AgreementPage/Done"),
            ("Btn_CustomerService", "CustomerServicePage/Done"),
            ("Btn_Logout", "LoginOutTipsForm/Button1"),
            ("Btn_Logout", "LoginOutTipsForm/CloseButton"),
        ];
        // The centre is opened once, before the loop, so each further tap also proves that the
        // previous exit led back to it. Logout comes twice because its dialog can be declined in
        // two ways.
        foreach (var (button, exit) in pages)
        {
            game.Tap($"{Centre}/{button}");
            game.Tap(exit);
        }

        Assert.False(Device.QuitRequested);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoggingOutForgetsThePlayerWhoseProgressReturnsWithTheirAccount(bool comesBackAsTheSamePlayer)
    {
        using var phone = new Phone();
        // Filled in the first run and compared in the second.
        var id = "";
        phone.Play(game =>
        {
            game.Agree();
            SignInAs(game, "阿福");
            game.Tap("SignForm/Btn_GetSignReward");
            game.WatchVideo();
            game.ConfirmPacket();
            game.PassLevels(1);
            game.Tap(Open);
            id = game.Read($"{Centre}/Text_ID");
            game.Tap($"{Centre}/Btn_Logout");
            game.Tap("LoginOutTipsForm/Button2");
            Frames.Until(() => Device.QuitRequested);
        });

        phone.Play(game =>
        {
            game.WaitFor("LoginForm/LoginButton");
            // Read before signing in, when the local profile must be back at its defaults.
            Assert.Equal(("Player", 1, 0), (Profile.NickName, Profile.MakeWordLevel, Profile.SignInDay));
            SignInAs(game, comesBackAsTheSamePlayer ? "阿福" : "阿喜");
            game.DismissPopups();
            game.Tap(Open);

            // The first account had claimed day 1 and passed one level, so its return brings that
            // amount and level 2; another account starts with 0 and level 1.
            Assert.Equal(comesBackAsTheSamePlayer, id == game.Read($"{Centre}/Text_ID"));
            Assert.Equal(
                comesBackAsTheSamePlayer ? ("阿福", $"{Economy.SignInAmounts[0]}", 2) : ("阿喜", "0", 1),
                (game.Read($"{Centre}/Text_Name"), game.Read($"{Centre}/Text_Cash"), game.Level));
        });
    }

    private static void SignInAs(Game game, string nickname)
    {
        game.Tap("LoginForm/LoginButton");
        game.SignIn(nickname);
        game.WaitForLogin();
    }

    private static List<string> SwitchedOn(Game game)
    {
        // Gives a switch that was just tapped time to settle before its picture and knob are read.
        Frames.Pass(0.5);
        return [.. Switches.Where(name =>
        {
            var knob = game.WaitFor($"{Centre}/Image_{name}Switch");
            var isLit = knob.Require<Image>().Sprite!.Name == "GRZX_anniu_01";
            // Picture and knob must agree, so a switch that changed just one of them fails here
            // instead of being reported as on or off.
            Assert.Equal(isLit ? 35 : -35, knob.LocalPosition.X, 2);
            return isLit;
        })];
    }
}
