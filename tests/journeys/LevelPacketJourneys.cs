namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

public class LevelPacketJourneys
{
    private const string Open = "HomeForm/Btn_LevelRP";
    private const string Close = "LevelRedPacketForm/Btn_Close";

    [Fact]
    public void AReachedTierPaysOnceAndStaysClaimed()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            game.CountPassesUpTo(18);
            new Wire().DropNext("role-level-reward");
            game.Tap(Open);
            Assert.Equal(TipsFormData.LongNetworkErrorText, game.AcknowledgeTips());
            Assert.Equal("oo...", Tiers(game));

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
        Assert.Equal([("grow2", 1500L)], phone.Server.Ledger().Select(entry => (entry.Task, entry.Amount)));
    }

    [Fact]
    public void TheBarRunsFromMarkToMark() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        foreach (var (level, fill) in new[] { (1, 0), (2, 0.09), (3, 0.165), (8, 0.54), (14, 0.885), (16, 1), (20, 1) })
        {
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
        return string.Concat(game.WaitFor("LevelRedPacketForm/RewardList").Children.Select(tier =>
            Mark(tier, "Btn_Get", "o") + Mark(tier, "Image_Received", "x") + Mark(tier, "Image_NotQualified", ".")));

        static string Mark(SceneObject tier, string name, string mark) => tier.Require(name).Active ? mark : "";
    }
}
