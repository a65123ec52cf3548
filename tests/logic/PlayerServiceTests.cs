/*
 * Checks how the player's profile changes and where each change ends up: in memory, in the stored
 * profile, on the server and in the events that screens listen to. Most tests start a game, change
 * the profile through the shared PlayerService and read the result back from one of those places.
 * A Wire counts, drops or refuses requests, which lets a test see what was sent or make it fail.
 */
namespace Kestro.Tests.Logic;

using Kestro.Hotfix;
using Mission = Kestro.Hotfix.Constant.SdkCenterMission;

public class PlayerServiceTests
{
    private const int Strategy = Constant.SdkCenter.StrategyId;
    private const string Cash = Constant.SdkCenterAssetsName.AssetsNameTypeCash;

    private static PlayerService Player => PlayerService.Instance;

    [Fact]
    public void TheMergeTakesTheServersValuesButNeverAnEmptyTextOrAnEarlierPuzzle() => Phone.PlayOnce(game =>
    {
        game.WaitFor("LoginForm");
        // These local values are chosen to differ from the server's, so each field shows which
        // side won. The pass count falls from 10 to 3 and the dial plays go from 2 to 5, while the
        // puzzle stays at 10 because 3 is earlier. The empty icon leaves "icon" in place, and the
        // name "null" is treated as no name.
        var profile = Player.UserData;
        (profile.IconUrl, profile.PassLevelNum, profile.MakeWordLevel, profile.DialPlayNums) = ("icon", 10, 10, 2);

        Player.NetSetUserData(Tool.DeSerialize<NetUserData>("""
            {"mPlayerId":"p7","mName":"null","mIconUrl":"","mPassLevelNum":3,"mMakeWordLevel":3,"mDialPlayNums":5}
            """)!);

        // Read from the store and not from memory, so the merge must also have saved its result.
        var stored = ProfileStore.Load();
        Assert.Equal(("p7", "Player", "icon"), (NetData.PlayerId, stored.NickName, stored.IconUrl));
        Assert.Equal((3, 10, 5, 0), (stored.PassLevelNum, stored.MakeWordLevel, stored.DialPlayNums, stored.MTipsNum));
    });

    [Fact]
    public void PassesRaiseTheLevelUpToTheRowBeforeTheLastAndTellTheServer() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        // The shipped table has to go before one of the same type is created. With these three
        // rows, five passes raise the level once, from 1 to 2, and row 3 is never reached.
        HotfixGameEntry.DataTable.DestroyDataTable(typeof(GMPlayerLevelInfo));
        var table = HotfixGameEntry.DataTable.CreateDataTable(typeof(GMPlayerLevelInfo));
        table.ParseData("\t1\t0\t1\n\t2\t2\t2\n\t3\t4\t3");
        var (wire, levels) = (new Wire(), new List<int>());

        for (var pass = 0; pass < 5; pass++)
        {
            Player.PassLevel();
            levels.Add(Player.UserData.PlayerLevel);
        }

        Frames.Pass(0.5);
        Assert.Equal([1, 2, 2, 2, 2], levels);
        // Five passes but a single upload: only the pass that raised the level told the server.
        Assert.Equal(1, wire.Count("player-uploading"));
        Assert.Equal(2, game.Server.SavedPlayer(Player.UserData.LoginId!)!.Level);
    });

    [Fact]
    public void ThePuzzleCounterWrapsAroundTheTable() => Phone.PlayOnce(game =>
    {
        game.WaitFor("LoginForm");
        GameEntry.GmConfig.MaxLevel = 50;

        // With 50 as the maximum the row is the remainder of the counter by 50, and a remainder of
        // 0 gives row 1. So 50 and 51 both lead to row 1, and 52 to row 2.
        foreach (var (counter, row) in new[] { (49, 49), (50, 1), (51, 1), (52, 2) })
        {
            Player.SetLevel(counter);
            Assert.Equal(row, Player.CurrentLevel());
        }
    });

    [Fact]
    public void AFailedUploadIsMadeUpForAtExit()
    {
        using var phone = new Phone();
        var loginId = "";
        phone.Play(game =>
        {
            game.StartPlaying();
            loginId = Player.UserData.LoginId!;
            var wire = new Wire();
            wire.DropNext("player-uploading");
            Player.AddTipsNum(2);
            Frames.Pass(1);
            // The dropped upload is counted as well, so 1 means that no second attempt was made
            // within the second that passed.
            Assert.Equal(1, wire.Count("player-uploading"));
        });

        // Checked only after Play has returned, because the missing upload is sent as the game
        // exits. The login id was kept for this while the game still ran.
        Assert.Equal(Kestro.Server.Economy.Load().FreshHints + 2, phone.Server.SavedPlayer(loginId)!.Hints);
    }

    [Fact]
    public void CashAtTheCapStopsPacketsAndTheSwitchHoldsBackOnlyTheRefresh() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var changes = new List<UIChangeEvent>();
        GMNotification.AddNotification(
            UIChangeEventArgs.EventId, (_, args) => changes.Add(((UIChangeEventArgs)args).uIChangeEvent));

        // While the switch is off, reaching the cap still stops packets and announces
        // HiedRedPacket, but no RefreshRedPacket follows. With it on, falling one below the cap
        // allows packets again and does announce the refresh, hence exactly two events in this
        // order.
        Player.isRefeshRedPacket = false;
        Player.UpdateUserAssets(Strategy, Cash, PlayerService.CardLimit);
        Assert.False(RedPacketService.Instance.canGetRedPacket);
        Player.isRefeshRedPacket = true;
        Player.UpdateUserAssets(Strategy, Cash, PlayerService.CardLimit - 1);
        Frames.Step();

        Assert.True(RedPacketService.Instance.canGetRedPacket);
        Assert.Equal([UIChangeEvent.HiedRedPacket, UIChangeEvent.RefreshRedPacket], changes);
        Assert.Equal(PlayerService.CardLimit - 1, ProfileStore.Load().MRedPacketCount);
    });

    [Fact]
    public void AMissionsDailyLimitIsShownAndChangesNothing() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        new Wire().RefuseNext("doMission", PlatformRefusals.DailyLimit, PlatformRefusals.DailyLimitWords);
        // Starts as null so that a callback that never ran can be told from one that reported
        // false.
        bool? credited = null;

        Player.DoMission(Strategy, Mission.TipRedBag, 100, (success, _) => credited = success);

        Assert.Equal("该红包今日领取已达上限", game.Read("MsgDialog"));
        Assert.Equal((false, 0), (credited, Player.UserData.MRedPacketCount));
    });
}
