namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

/// <summary>
/// Taps as quick as a touchpad's, double taps out of habit, and one click that the system hands over twice. Each acts
/// once, on what lay on top where and when it went down.
/// </summary>
public class TapJourneys
{
    private const string Hint = "MakeWordForm/Btn_Tips";
    private const string HintsOk = "TipsForm/Default/ButtonSure";
    private const string MissOk = "TipsForm/Custum/ButtonSure";
    private const string Music = "PersonalCenterForm/Btn_Music";

    private static GMUserData Profile => PlayerService.Instance.UserData;
    private static LineRenderer Ink => Stage.FindAll<LineRenderer>().Single();

    [Fact]
    public void AnInstantTapActsOnceAndADoubleTapOnOneSwitchFlipsItTwice() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.Tap("HomeForm/Btn_PersonalCenter");
        Assert.True(IsLit(game, "Music"));

        Finger.Click(Reach(game, Music));
        Assert.False(IsLit(game, "Music"));
        var music = Reach(game, Music);
        Finger.Tap(music);
        Finger.Tap(music);
        Assert.False(IsLit(game, "Music"));
        game.Tap("PersonalCenterForm/Btn_Close");

        Finger.Click(Reach(game, Hint));
        Frames.Pass(1);
        Assert.Equal((Kestro.Server.Economy.Load().FreshHints - 1, 1), (Profile.MTipsNum, Showing("TipsForm")));
        game.Tap(HintsOk);

        // Near its top, the sign-in's ✕ lies over the piggy bank's button.
        var close = Ui.At(420, 630);
        foreach (var times in new[] { 1, 2 })
        {
            game.Tap("HomeForm/Btn_Sign");
            game.WaitFor("SignForm/Btn_Close");
            Frames.Pass(0.5);
            Assert.True(Beneath(close)?.IsWithin(game.Find("SignForm/Btn_Close")!));
            Finger.Click(close, times);
            Frames.Pass(1);
            Assert.False(game.Shows("SignForm") || game.Shows("SavePotForm"));
            Assert.True(Beneath(close)?.IsWithin(game.Find("HomeForm/Btn_SavePot")!));
        }
    });

    /// <summary>
    /// A bouncing button or a touchpad's double tap: two clicks in one frame, or in frames 15 or 30 ms apart, all before
    /// what the first click opens has come. 提示 spends one hint and opens one dialog, also with the last hint, whose
    /// second click would otherwise find none left; the switch, which opens nothing, flips at each click.
    /// </summary>
    [Fact]
    public void ADoubleClickOnAButtonThatOpensAScreenActsOnceWhileTheScreenIsOnItsWay() => Phone.PlayOnce(game =>
    {
        (double Seconds, int Frames)[] doubleClicks = [(0.03, 2), (0, 0), (0.015, 1), (0.03, 1)];
        game.StartPlaying();
        PlayerService.Instance.AddTipsNum(doubleClicks.Length - Profile.MTipsNum);
        foreach (var (seconds, frames) in doubleClicks)
        {
            var hints = Profile.MTipsNum;
            Finger.DoubleClick(Reach(game, Hint), seconds, frames);
            Frames.Pass(1);
            var opened = (Profile.MTipsNum, Showing("TipsForm"), game.Shows("ReplenishTipsForm"));
            Assert.True((hints - 1, 1, false) == opened, $"{seconds * 1000} ms, {frames} frames apart: {opened}");
            game.Tap(HintsOk);
        }

        game.Tap("HomeForm/Btn_PersonalCenter");
        var flips = 0;
        game.WaitFor(Music).Require<Button>().Clicked += () => flips++;
        foreach (var (seconds, frames) in doubleClicks)
        {
            Finger.DoubleClick(Reach(game, Music), seconds, frames);
            Frames.Pass(0.5);
        }

        Assert.Equal(2 * doubleClicks.Length, flips);
        Assert.True(IsLit(game, "Music"));
    });

    /// <summary>The hint's 确定 and the miss's 确定 lie over the board, which takes any press on it as a dot.</summary>
    [Fact]
    public void TheSecondOfTwoQuickTapsThatCloseADialogDrawsNoDotOnTheBoardBeneath() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var tapsThatClose = new (string Name, Action<Vector2> Tap)[]
        {
            ("a double tap", point =>
            {
                Finger.Tap(point);
                Finger.Tap(point);
            }),
            ("a click handed over twice", point => Finger.Click(point, times: 2)),
            ("two clicks 0.1 s apart", point =>
            {
                Finger.Click(point);
                Frames.Pass(0.1);
                Finger.Click(point);
            }),
        };
        foreach (var (name, tap) in tapsThatClose)
        {
            game.Tap(Hint);
            var ok = Reach(game, HintsOk);
            tap(ok);
            Frames.Pass(1);
            Assert.True(IsOnPaper(game, ok));
            Assert.False(game.Shows("TipsForm"), name);
            Assert.Empty(Ink.Points);
            Assert.Empty(game.Puzzle.DragPoints);
        }

        game.DrawAWrongStroke();
        Finger.Click(Reach(game, MissOk), times: 2);
        Frames.Pass(1);
        Assert.False(game.Shows("TipsForm"));
        Assert.Empty(Ink.Points);

        // Away from the spot, or once a player could have seen the board, a press is a dot again.
        PlayerService.Instance.AddTipsNum(2);
        foreach (var (seconds, aside) in new (double, float)[] { (0, 1.5f), (0.4, 0) })
        {
            game.Tap(Hint);
            var ok = Reach(game, HintsOk);
            Finger.Click(ok);
            Frames.Pass(seconds);
            Finger.Tap(ok + new Vector2(0, aside));
            Assert.NotEmpty(Ink.Points);
            game.Tap(MissOk);
        }
    });

    /// <summary>Where a tap on the widget lands, once a player could tap it.</summary>
    private static Vector2 Reach(Game game, string path)
    {
        Frames.Until(() => game.CanTap(path), what: $"{path} to be within reach");
        return Finger.CenterOf(game.Find(path)!);
    }

    private static bool IsLit(Game game, string name)
    {
        Frames.Pass(0.5);
        return game.WaitFor($"PersonalCenterForm/Image_{name}Switch").Require<Image>().Sprite!.Name == "GRZX_anniu_01";
    }

    private static bool IsOnPaper(Game game, Vector2 point) =>
        game.Find("MakeWordForm/BG_Word") is { } paper && paper.Rect.Contains(paper.ToLocal(new Vector3(point, 0)).AsVector2());

    private static SceneObject? Beneath(Vector2 point) => Pointer.ObjectAt(Camera.UIToScreen(point));

    /// <summary>How many of the objects of that name show, such as dialogs over each other.</summary>
    internal static int Showing(string name) =>
        Stage.Roots.SelectMany(root => root.Tree()).Count(node => node.IsActiveInScene && node.Name == name);
}
