/*
 * Claims the daily sign-in reward and checks the form's cells against the payments in the server's
 * ledger. A claim goes through a video and a packet to confirm, and the tests interrupt it along
 * the way or move the phone's clock between runs. With a day due, the sign-in form comes up by
 * itself after login; with none due, the wheel comes instead and has to be closed first. Cells and
 * CellsShown turn the expected and the visible grid into strings that can be compared.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Server;

public class SignInJourneys
{
    private const string Claim = "SignForm/Btn_GetSignReward";
    private const string Close = "SignForm/Btn_Close";
    private const int Days = Kestro.Hotfix.SignForm.Days;

    private static readonly Economy Economy = Economy.Load();

    [Theory]
    [InlineData(8)]
    [InlineData(-8)]
    public void EachDayOfTheSignInPaysOncePerChineseDayWhateverTheDevicesZone(int zoneHours)
    {
        using var phone = new Phone();
        // Set before the first run. The expected days are the same for both zones.
        phone.Clock.ZoneHours = zoneHours;
        phone.Play(game => game.LogInAsVisitor());
        for (var day = 1; day <= Days; day++)
        {
            phone.Play(game =>
            {
                game.WaitForLogin();
                Assert.Equal(Cells(claimed: day - 1, isDue: true), CellsShown(game));
                game.Tap(Claim);
                game.WatchVideo();
                game.ConfirmPacket();
                AssertNothingIsDue(game, claimed: day);
            });
            // Moves the clock between runs, so each day is met by a fresh start of the game.
            phone.Clock.Advance(TimeSpan.FromDays(1));
        }

        // One day past the last: all cells stay claimed and no new round begins.
        phone.Play(game =>
        {
            game.Tap("TurntableForm/CloseBtn");
            AssertNothingIsDue(game, claimed: Days);
        });
        // Compares the whole ledger in order, so a day that was paid twice, left out or paid
        // another day's amount fails. Day 1 is paid the amount at index 0.
        Assert.Equal(
            Economy.SignInAmounts.Select((amount, index) => (Economy.SignInMission(index + 1), amount)),
            phone.Server.Ledger().Select(entry => (entry.Task, entry.Amount)));
    }

    [Fact]
    public void TheNextDayBeginsAtMidnightInChina()
    {
        using var phone = new Phone();
        phone.Clock.ZoneHours = -8;
        // Stops shortly before midnight in China, which is 08:00 in the phone's zone: day 1 can be
        // claimed and the next run still finds nothing due.
        phone.Clock.Advance(new TimeSpan(14, 58, 0));
        phone.Play(game =>
        {
            game.LogInAsVisitor();
            game.Tap(Claim);
            game.WatchVideo();
            game.ConfirmPacket();
        });
        phone.Play(game =>
        {
            game.Tap("TurntableForm/CloseBtn");
            AssertNothingIsDue(game, claimed: 1);

            // Two frames of a minute each carry the running game over midnight, so day 2 must fall
            // due without a restart.
            Frames.Step(2, seconds: 60);
            game.Tap("HomeForm/Btn_Sign");
            game.Tap(Claim);
            game.WatchVideo();
            game.ConfirmPacket();
            Assert.Equal(
                [Economy.SignInMission(1), Economy.SignInMission(2)], game.Server.Ledger().Select(entry => entry.Task));
        });
    }

    [Fact]
    public void ASignInKilledAsItsVideoEndsCountsTheDayOnceAndIsPaidOnce()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.LogInAsVisitor();
            game.Tap(Claim);
            // The day is counted before the packet is confirmed, and the kill falls in between.
            Frames.Until(() => Kestro.Hotfix.PlayerService.Instance.UserData.SignInDay == 1);
            game.Kill();
        });

        phone.Play(game =>
        {
            game.Tap("TurntableForm/CloseBtn");
            AssertNothingIsDue(game, claimed: 1);
            // The payment must arrive without another claim. The further second gives a second
            // payment time to show itself.
            Frames.Until(() => game.Server.Ledger().Count == 1);
            Frames.Pass(1);
            Assert.Equal(
                [(Economy.SignInMission(1), Economy.SignInAmounts[0])],
                game.Server.Ledger().Select(entry => (entry.Task, entry.Amount)));
        });
    }

    [Fact]
    public void NeitherAMissingPacketNorAnAbandonedVideoCostsTheDay() => Phone.PlayOnce(game =>
    {
        // Refuses one packet request, so the first claim fails before its video and the second
        // gets as far as the video.
        new Wire().RefuseNext("send-red", (int)Kestro.Hotfix.GameServerError.BadRequest);
        game.LogInAsVisitor();
        game.Tap(Claim);
        Assert.Equal("网络连接失败，请稍后重试", game.AcknowledgeTips());

        game.Tap(Claim);
        game.CloseVideoEarly();
        Assert.Equal("广告加载失败,请稍后再试", game.AcknowledgeTips());
        // After both failures the day is still due and nothing is paid, so the third claim must
        // earn the full first amount.
        Assert.Equal(Cells(claimed: 0, isDue: true), CellsShown(game));
        Assert.Empty(game.Server.Ledger());

        game.Tap(Claim);
        game.WatchVideo();
        game.ConfirmPacket();
        Assert.Equal(Economy.SignInAmounts[0], game.Server.Balance());
    });

    [Fact]
    public void OnlyTheFirstCloseOfARunLeadsToTheWheel() => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();
        game.Tap(Close);
        game.Tap("TurntableForm/CloseBtn");

        game.Tap("HomeForm/Btn_Sign");
        game.Tap(Close);
        // Leaves the wheel time to appear, or its absence would prove nothing.
        Frames.Pass(1);
        Assert.False(game.Shows("TurntableForm"));
    });

    /// <summary>
    /// Needs the home screen with nothing over it, and closes the form again so that the caller can
    /// go on from there.
    /// </summary>
    private static void AssertNothingIsDue(Game game, int claimed)
    {
        game.Tap("HomeForm/Btn_Sign");
        Assert.Equal(Cells(claimed, isDue: false), CellsShown(game));
        game.Tap(Claim);
        Assert.Equal("今日已签到", game.AcknowledgeTips());
        game.Tap(Close);
    }

    /// <summary>A character for each day: "x" is claimed, "o" is lit, "." is neither.</summary>
    private static string Cells(int claimed, bool isDue) =>
        (new string('x', claimed) + (isDue ? "o" : "")).PadRight(Days, '.');

    /// <summary>
    /// The lit background is tested first, so a lit cell reads as "o" whatever its received mark
    /// shows.
    /// </summary>
    private static string CellsShown(Game game) => string.Concat(game.WaitFor("SignForm/Grid").Children.Select(cell =>
        cell.Require<Image>().Sprite!.Name == "QDJL_dikuang_02"
            ? 'o'
            : cell.Require("Image_Received").Active ? 'x' : '.'));
}
