using Kestro.Headless;
using Kestro.Hotfix;

namespace Kestro.Playtest;

/// <summary>
/// Taps, double-taps and draws through the real pointer, with no plan and little patience. A greedy player goes for
/// every packet, watches every video to its end and seldom closes an offer, so that the day's limits are reached.
/// </summary>
internal sealed class RandomPlayer(Game game, Random dice, Action<string, string> note, bool isGreedy = false)
{
    /// <summary>
    /// Buttons that end the app or change the account. Pressed as often as the rest, no player would get far.
    /// </summary>
    private static readonly string[] Drastic = ["Disagree", "Button2", "LoginButton"];

    /// <summary>What a greedy player goes for: the buttons that open, spin, sign, charge or take a packet.</summary>
    private static readonly string[] Greed =
    [
        "Btn_GetReward", "Btn_Open", "Btn_Sure", "Btn_GetSignReward", "LuckdrawBtn", "Btn_Get", "GiftButton",
        "Btn_ClickRP", "Btn_Tips", "Btn_Sign", "Btn_SavePot", "Btn_Dial", "Btn_OnLine", "Btn_LevelRP", "ButtonSure",
    ];

    /// <summary>A click is about to be handled, on this control or on none. Raised in turn with the clicks.</summary>
    public event Action<SceneObject?>? Tapping;

    /// <summary>The click on this control, or on none, has just been handled.</summary>
    public event Action<SceneObject?>? Tapped;

    public void Act()
    {
        Action act = dice.Next(100) switch
        {
            < 30 when game.TheBoardIsFree() => DrawTheAnswer,
            < 80 => () => TapAControl(isGreedy ? Greediness : Liking),
            < 87 => () => Tap(Anywhere(), "somewhere"),
            < 92 => Scribble,
            < 93 when !isGreedy => () => LeaveMinimised(dice.UpTo(60)),
            _ => () => Frames.Pass(dice.UpTo(isGreedy ? 1 : 6)),
        };
        act();
        Frames.Pass(dice.UpTo(isGreedy || dice.Chance(0.3) ? 0.15 : 1.2));
    }

    /// <summary>One tap on whatever is in reach, most likely on a button that closes something.</summary>
    public void LookForTheWayBack() => TapAControl(control =>
        Drastic.Contains(control.Name) || NameOf(control).StartsWith("HomeForm") ? 0
        : control.Name.Contains("Close") ? 6 : 1);

    public void DrawTheAnswer()
    {
        note(Figure.Gestures, "draws the answer");
        var stroke = CheckWordService.Instance.CurrentCandidates()[0];
        Finger.Drag([stroke.Start, stroke.End]);
    }

    /// <summary>As in the window, no frames run meanwhile, and the next one is that long.</summary>
    public void LeaveMinimised(double seconds)
    {
        note(Figure.Gestures, $"minimises the window for {seconds:0} s");
        Stage.SetPaused(true);
        Stage.SetPaused(false);
        Frames.Step(1, seconds);
    }

    public string DescribeScreen()
    {
        // A screen that keeps opening may be there hundreds of times.
        var forms = Stage.FindAll<GuiForm>().Select(form => form.Owner.Name).CountBy(name => name)
            .Select(form => form.Value > 1 ? $"{form.Key} ×{form.Value}" : form.Key);
        return $"{string.Join(", ", forms)}; in reach: {string.Join(", ", InReach().Select(NameOf).Distinct())}";
    }

    private static double Greediness(SceneObject control) =>
        Greed.Contains(control.Name) ? 12 : NameOf(control) == "RewardedVideo/Close" ? 0 : Liking(control) / 4;

    private static double Liking(SceneObject control) =>
        Drastic.Contains(control.Name) ? 0.02
        : NameOf(control) == "RewardedVideo/Close" ? 0.04
        : control.Name.Contains("Close") ? 0.5 : 1;

    private static List<SceneObject> InReach() =>
        [.. Stage.FindAll<Control>().Select(control => control.Owner).Where(Finger.CanReach)];

    private static string NameOf(SceneObject control)
    {
        var screen = control;
        while (screen.Parent is { } parent && screen.Get<GuiForm>() is null && screen.Get<Sdk.SdkScreen>() is null)
            screen = parent;
        return $"{screen.Name}/{control.Name}";
    }

    // A little-liked button that is alone on the screen is mostly left alone too.
    private void TapAControl(Func<SceneObject, double> liking)
    {
        var controls = InReach();
        if (dice.Chance(controls.Sum(liking)) && dice.Pick(controls, liking) is { } control)
            Tap(Finger.CenterOf(control), NameOf(control), control);
    }

    private void Tap(Vector2 point, string what, SceneObject? control = null)
    {
        var isDouble = dice.Chance(0.25);
        note(Figure.Gestures, $"{(isDouble ? "double-taps" : "taps")} {what}");
        if (isDouble)
        {
            // With no frame in between, both clicks arrive at once, as they do after a stall.
            Click(point, control);
            Frames.Step(dice.Next(8));

            // The first click may have closed the screen, and the second lands on what was under it.
            control = null;
        }

        Click(point, control);
        Frames.Step();
    }

    /// <summary>
    /// A tap anywhere lands on whatever is there, and may start a video as a named one does. What lies under the
    /// point is asked in turn with the clicks, just before this one is handled; the tail of the last click, which the
    /// game hands to nobody, lands on nothing.
    /// </summary>
    private void Click(Vector2 point, SceneObject? control)
    {
        SceneObject? landedOn = null;
        var pixel = Camera.UIToScreen(point);
        MainThread.Post(() => Tapping?.Invoke(landedOn = Pointer.IsTailAt(pixel) ? null : control ?? ControlAt(point)));
        Pointer.Press(pixel);
        Pointer.Release(pixel);
        MainThread.Post(() => Tapped?.Invoke(landedOn));
    }

    private static SceneObject? ControlAt(Vector2 point)
    {
        var node = Pointer.ObjectAt(Camera.UIToScreen(point));
        while (node is not null && node.Get<Control>() is null)
            node = node.Parent;
        return node;
    }

    private void Scribble()
    {
        note(Figure.Gestures, "scribbles");
        Finger.Drag([.. Enumerable.Range(0, dice.Next(2, 7)).Select(_ => Anywhere())], samplesPerFrame: 1);
    }

    private Vector2 Anywhere() =>
        Camera.ScreenToUI(new Vector2((float)dice.UpTo(Screen.Width), (float)dice.UpTo(Screen.Height)));
}
