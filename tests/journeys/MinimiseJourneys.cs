namespace Kestro.Tests.Journeys;

/// <summary>
/// The window minimised and restored: what the player waits for goes on from where it stood, and the calendar, which
/// money, days and limits follow, has moved on by the time away.
/// </summary>
public class MinimiseJourneys
{
    private const string Countdown = "RewardedVideo/Timer/Coin/Seconds";

    [Fact]
    public void AVideoMinimisedAtThreeSecondsShowsThreeWhenItComesBack() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.DrawTheMissingStroke();
        game.Tap("RedPacketForm/Btn_GetReward");
        Frames.Until(() => game.Shows(Countdown) && game.Read(Countdown) == "3");
        var calendar = GMTimeUtils.CurrentTimeMillis();

        Frames.Away(600);
        Assert.InRange(GMTimeUtils.CurrentTimeMillis() - calendar, 600_000, 600_100);
        Assert.Equal("3", game.Read(Countdown));
        Frames.Pass(2.5);
        Assert.Equal("1", game.Read(Countdown));
        game.WatchVideo();
        game.WaitFor("OpenRedPacketForm");
    });

    [Fact]
    public void AStrokeDrawnJustBeforeAMinimiseIsJudgedOnlyAfterItsDelayBack() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.WaitForTheBoard();
        Finger.Drag([new(-2, -1.5f), new(2, 1.5f)]);

        Frames.Away(60);
        Frames.Pass(0.2);
        Assert.False(game.Shows("TipsForm"));
        game.WaitFor("TipsForm");
    });
}
