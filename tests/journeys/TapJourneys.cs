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
    private const string Push = "PersonalCenterForm/Btn_Push";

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

    /// <summary>
    /// Double taps, in one frame and 15 or 30 ms apart, on buttons whose click starts work that takes time: 保存并分享
    /// saves the card and shares it, 邀请好友 before the link is known asks the platform for one, and 在线红包 asks the
    /// game server for a packet. Each does its work once, also when the second tap comes while nothing shows yet; a
    /// switch, which starts nothing, flips at each tap.
    /// </summary>
    [Fact]
    public void ADoubleClickOnAButtonThatStartsWorkDoesItOnceWhileItIsUnderWay() => Phone.PlayOnce(game =>
    {
        (double Seconds, int Frames)[] doubleClicks = [(0, 0), (0.015, 1), (0.03, 1), (0.03, 2)];
        var wire = new Wire();
        game.StartPlaying();
        var (home, flips) = (game.WaitFor("HomeForm"), 0);
        WorkButton[] buttons =
        [
            // First, so that no countdown of its own asks for such a packet meanwhile.
            new("在线红包", "HomeForm/Btn_OnLine", 1, () => Granted(game, Kestro.Server.PacketType.Official),
                Open: () => UIChangeEventArgs.Fire(home, UIChangeEvent.ShowOfficial),
                Close: () => game.Tap("RedPacketForm/Btn_Close")),
            new("保存并分享", "SavePhotoForm/Btn_Save", 1, Album, Open: () => game.Tap("HomeForm/Btn_Invite"),
                Close: () =>
                {
                    game.Tap("ShareSheet/Close");
                    game.Tap("SavePhotoForm/Btn_Close");
                }),
            new("邀请好友", "HomeForm/Btn_Invite", 1, () => wire.Count("genShareUrl"),
                Open: () => PlayerService.Instance.ShareUrl = "", Close: () => game.Tap("SavePhotoForm/Btn_Close")),
            new("音乐", Music, 2, () => flips, OpenPersonalCentre),
            new("消息推送", Push, 2, () => flips, OpenPersonalCentre),
        ];
        foreach (var button in buttons)
        {
            foreach (var (seconds, frames) in doubleClicks)
            {
                button.Open();
                var before = button.Work();
                Finger.DoubleClick(Reach(game, button.Path), seconds, frames);
                Frames.Pass(1);
                var done = button.Work() - before;
                Assert.True(done == button.Times, $"{button.Name}, {seconds * 1000} ms, {frames} frames apart: {done}");
                button.Close?.Invoke();
            }
        }

        // The switches count their clicks; the push switch's change goes to the server, in a frame of its own.
        void OpenPersonalCentre()
        {
            if (game.Shows(Music))
                return;
            game.Tap("HomeForm/Btn_PersonalCenter");
            foreach (var path in new[] { Music, Push })
                game.WaitFor(path).Require<Button>().Clicked += () => flips++;
        }

        static int Album() =>
            Directory.Exists(Device.PicturesFolder) ? Directory.GetFiles(Device.PicturesFolder).Length : 0;
    });

    /// <summary>The hint's 确定 and the miss's 确定 lie over the board, which takes any press on it as a dot.</summary>
    [Fact]
    public void TheSecondOfTwoQuickTapsThatCloseADialogDrawsNoDotOnTheBoardBeneath() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        // Each miss here is to be answered by 回答错误, never by the offer to skip the level.
        GameEntry.GmConfig.WrongTimeSkipLevel = int.MaxValue;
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

    /// <summary>A button, how often a double tap on it does its work, and how that work is counted.</summary>
    private sealed record WorkButton(
        string Name, string Path, int Times, Func<int> Work, Action Open, Action? Close = null);

    private static int Granted(Game game, Kestro.Server.PacketType type) =>
        game.Server.Packets(Profile.LoginId!).Count(packet => packet.Type == type);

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
