/*
 * Covers what the player sees and hears in answer to an action: the tips dialog, the network
 * spinner, the toast and the sound groups. Each test starts a game on a simulated phone, triggers
 * the feedback through the game's own entry points, passes frames by hand and then reads the
 * widgets. Time moves through those frame calls, so the durations in them are part of what is
 * checked.
 */
namespace Kestro.Tests.Logic;

using Kestro.Hotfix;

public class FeedbackTests
{
    [Fact]
    public void TheTipsDialogRunsOnlyThePressedActionOfItsCurrentOpening() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var pressed = "";

        foreach (var button in new[] { "ButtonSure", "ButtonCancal", "CloseButton" })
        {
            // The dialog is opened anew for each button with the same two actions. An action left
            // over from an earlier opening would run again and lengthen the text: the three rounds
            // must add "sure ", "cancel" and nothing, which gives "sure cancel".
            new TipsFormData("题", "文", () => pressed += "sure ", () => pressed += "cancel", TipsFormData.TwoButtons)
                .Show();
            game.Tap($"TipsForm/Custum/{button}");
            game.WaitUntilGone("TipsForm");
        }

        TipsFormData.Notice("文").Show();
        Assert.Equal("确定", game.Read("TipsForm/Custum/ButtonSure"));
        Assert.False(game.Shows("TipsForm/Custum/ButtonCancal"));
        Assert.Equal("sure cancel", pressed);
    });

    [Fact]
    public void APictureInTheTipsDialogIsAnnounced() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var announcements = 0;
        // Listening starts before the dialog is shown, so an announcement made while it opens is
        // counted too.
        GMNotification.AddNotification(UIEventArgs.EventId, (_, _) => announcements++);

        new TipsFormData("WordInfoAtlas/一+二1").Show();
        var picture = game.WaitFor("TipsForm/Default/Content/Image").Require<Image>();
        Frames.Pass(0.2);

        Assert.NotNull(picture.Sprite);
        Assert.Equal(1, announcements);
        Assert.False(game.Shows("TipsForm/Custum"));
    });

    /// <summary>'+' asks for the spinner, '-' answers a request, '.' lets a moment pass and 'm' a minute.</summary>
    [Theory]
    [InlineData("+.+.-", true)]
    [InlineData("+.+.--", false)]
    [InlineData("++.--", false)]
    [InlineData("+-", false)]
    [InlineData("-+", true)]
    [InlineData("-+.-", false)]
    [InlineData("++m", true)]
    [InlineData("+m", false)]
    public void TheSpinnerStaysWhileARequestIsUnanswered(string steps, bool shows) => Phone.PlayOnce(game =>
    {
        game.WaitFor("LoginForm");

        // The added '.' gives the last step time to take effect. A '.' is 4 steps of 0.25 s, so 1
        // s, and an 'm' is 244 steps, so 61 s. After 'm' a single request no longer shows the
        // spinner but two still do, and in "-+" the early answer does not cancel the later
        // request.
        foreach (var step in steps + ".")
        {
            if (step == '+')
                HotfixGameEntry.UI.ShowNetLoading();
            else if (step == '-')
                HotfixGameEntry.UI.HideNetLoading();
            else
                Frames.Step(step == 'm' ? 244 : 4, seconds: 0.25);
        }

        Assert.Equal(shows, game.Shows("NetworkLoadForm"));
    });

    [Fact]
    public void AToastRisesAndGoesAndRefusesAnotherMeanwhile() => Phone.PlayOnce(game =>
    {
        game.WaitFor("LoginForm");

        MsgDialog.Show("一");
        // The second toast is dropped, not queued: the first text is still read now, and after 2.5
        // s in all no toast is showing.
        MsgDialog.Show("二");
        Assert.Equal("一", game.Read("MsgDialog"));
        Frames.Pass(1.2);

        Assert.InRange(game.Find("MsgDialog/Image")!.LocalPosition.Y, 38, 42);
        Frames.Pass(1.3);
        Assert.False(game.Shows("MsgDialog"));
    });

    [Fact]
    public void MutedGroupsStaySilentAfterARestart()
    {
        // Both plays share one phone, so the second starts from what the first left behind. The
        // first ends in Kill straight after muting, with no frame passed in between.
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.WaitFor("LoginForm");
            // Shows that the click can be played at all, so the null in the second run is due to
            // the mute.
            Assert.NotNull(GameEntryBase.Sound.PlayUISound(SoundId.Click));
            GameEntryBase.Sound.Mute(SoundExtension.MusicGroupName, true);
            GameEntryBase.Sound.Mute(SoundExtension.UISoundGroupName, true);
            game.Kill();
        });

        phone.Play(game =>
        {
            game.WaitFor("LoginForm");
            Assert.False(GameEntryBase.Sound.IsPlayingMusic());
            Assert.Null(GameEntryBase.Sound.PlayUISound(SoundId.Click));
        });
    }
}
