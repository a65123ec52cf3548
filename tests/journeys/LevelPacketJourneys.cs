/*
 * Plays through the level reward form, from reaching a tier to being paid for it, and checks its
 * progress bar and a key that works only in the editor. The journeys drive the game by taps on
 * named scene objects and read the result from the form or the server's ledger. Tiers condenses
 * the reward list into one character a tier, so a whole form state can be compared as a short
 * string.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;
using Kestro.Server;

public class LevelPacketJourneys
{
    private const string Open = "HomeForm/Btn_LevelRP";
    private const string Close = "LevelRedPacketForm/Btn_Close";

    private static readonly Economy Economy = Economy.Load();

    [Fact]
    public void AReachedTierPaysOnceAndStaysClaimed()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            // The thresholds are indexed by level less one. This brings the player to the second
            // tier's level, so the first two tiers can be claimed.
            game.CountPassesUpTo(Economy.LevelThresholds[Economy.Growth[1].Level - 1]);
            // Loses the form's first request. The player sees a network error, but the tiers must
            // still show correctly.
            new Wire().DropNext("role-level-reward");
            game.Tap(Open);
            Assert.Equal(TipsFormData.LongNetworkErrorText, game.AcknowledgeTips());
            Assert.Equal("oo...", Tiers(game));

            // Item names count from 1, so this is the tier at Growth[1].
            game.Tap("LevelRedPacketForm/RewardItem2/Btn_Get");
            game.WatchVideo();
            game.ConfirmPacket();
            Assert.Equal("ox...", Tiers(game));
        });

        phone.Play(game =>
        {
            game.ResumePlaying();
            game.Tap(Open);
            Assert.Equal("ox...", Tiers(game));
        });
        // One entry in the ledger after both runs shows that the unclaimed first tier paid nothing
        // and the second paid once. GrowthMission counts from 1, the Growth list from 0.
        Assert.Equal(
            [(Economy.GrowthMission(2), Economy.Growth[1].Amount)],
            phone.Server.Ledger().Select(entry => (entry.Task, entry.Amount)));
    }

    /// <summary>
    /// The bar stands at each tier's mark at its level, moves evenly by levels between the marks, and is full from the
    /// last tier's level on.
    /// </summary>
    [Fact]
    public void TheBarRunsFromMarkToMark() => Phone.PlayOnce(game =>
    {
        var (marks, levels) = (LevelRedPacketForm.Marks, Economy.Growth.Select(tier => tier.Level).ToArray());

        // A level that lies a part of the way from that tier's level to the next's, and the fill there.
        (int, double) Between(int tier, int part)
        {
            var (from, to) = (levels[tier], levels[tier + 1]);
            // Integer division keeps the level whole: between levels 5 and 10, part 3 gives 5 + 5
            // / 3 = 6. The fill is worked out from that level, not from the exact third.
            var level = from + (to - from) / part;
            return (level, float.Lerp(marks[tier], marks[tier + 1], (float)(level - from) / (to - from)));
        }

        game.StartPlaying();
        (int Level, double Fill)[] cases =
        [
            (levels[0] - 1, 0), .. levels.Select((level, tier) => (level, (double)marks[tier])),
            Between(0, part: 3), Between(3, part: 2), (Economy.LevelThresholds.Count, 1),
        ];
        // Covers a level below the first tier, the marks themselves, two points between marks and
        // the highest level.
        foreach (var (level, fill) in cases)
        {
            // Set while the form is closed, so the next opening has to work out the bar from this
            // level.
            PlayerService.Instance.UserData.PlayerLevel = level;
            game.Tap(Open);
            Frames.Pass(0.5);
            Assert.Equal(fill, game.WaitFor("LevelRedPacketForm/Image_LevelProgress").Require<Image>().Fill, 4);
            game.Tap(Close);
        }
    });

    [Fact]
    public void TheKeyARaisesTheLevelOnlyInTheEditor() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.Tap(Open);
        // The form must be up before the key is pressed, or the first press would prove nothing
        // about the setting.
        game.WaitFor(Close);
        Keys.Press(Key.A);
        Assert.Equal(".....", Tiers(game));

        AppSettings.Set("editor", "true");
        Keys.Press(Key.A);
        Assert.Equal("o....", Tiers(game));
    });

    /// <summary>A character for each mark shown: "o" can be claimed, "x" has been, "." is out of reach.</summary>
    private static string Tiers(Game game)
    {
        Frames.Pass(0.5);
        // A tier with exactly one active mark adds one character. With none or two the string
        // would change its length and the comparison would fail.
        return string.Concat(game.WaitFor("LevelRedPacketForm/RewardList").Children.Select(tier =>
            Mark(tier, "Btn_Get", "o") + Mark(tier, "Image_Received", "x") + Mark(tier, "Image_NotQualified", ".")));

        static string Mark(SceneObject tier, string name, string mark) => tier.Require(name).Active ? mark : "";
    }
}
