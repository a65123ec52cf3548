/*
 * Follows the start-up and scene procedures when resources are missing, damaged or replaced, and
 * when the shell sends its notices. Most tests swap Assets.Read for a function that alters one
 * path and passes the others to the reader it replaced. The swap has to come before the game is
 * run as far as the step that reads that path.
 */
namespace Kestro.Tests.Logic;

using Kestro.Hotfix;

public class ProcedureTests
{
    [Theory]
    [InlineData("DataTables/Bytes/SoundInfo.bytes")]
    [InlineData("UI/Atlas/WordInfoAtlas.spriteatlas")]
    public void AMissingResourceIsRetriedAndThenPutToThePlayer(string resource) => Phone.PlayOnce(game =>
    {
        var (read, attempts, isMissing) = (Assets.Read, 0, true);
        Assets.Read = path =>
        {
            attempts += path.EndsWith(resource) ? 1 : 0;
            return isMissing && path.EndsWith(resource) ? null : read(path);
        };

        game.WaitFor("ConfirmForm");
        Frames.Pass(1);
        // Four reads in all, the first and three more. The extra second before this shows that
        // reading stops while the dialog waits for the player.
        Assert.Equal(4, attempts);
        // The resource has to be back before the tap, since the tap makes the game read it again.
        isMissing = false;
        game.Tap(game.WaitFor("ConfirmForm").Require<ConfirmForm>().SingleConfirmText!.Owner.Parent!.Path);

        game.WaitFor("LoginForm");
        Assert.IsType<ProcedureHotfixMain>(HotfixGameEntry.Procedure.CurrentProcedure);
    });

    [Fact]
    public void ATableWithABadRowCountsAsLoadedWithTheRowsBeforeIt() => Phone.PlayOnce(game =>
    {
        var read = Assets.Read;
        Assets.Read = path => path.EndsWith("/PlayerLevelInfo.bytes") ? [3, 1, 0, 1, 0] : read(path);

        game.WaitFor("LoginForm");

        // The damaged table does not hold up the start: the login form is reached, and the one row
        // read before the bad one is kept.
        Assert.Equal(1, HotfixGameEntry.DataTable.Require<GMPlayerLevelInfo>().Count);
    });

    [Fact]
    public void ASceneChangeLoadsItsRowsSceneAndGoesOnToMain() => Phone.PlayOnce(game =>
    {
        game.WaitFor("LoginForm");
        var read = Assets.Read;
        var garden = "<Node><Node name='Pond' /></Node>"u8.ToArray();
        Assets.Read = path => path.EndsWith("/Garden.scene") ? garden : read(path);
        HotfixGameEntry.DataTable.Require<GMSceneInfo>().AddDataRow("\t1\t\tGarden\t0", null);
        // A state machine of its own runs the scene change, so the game's current procedure is
        // left where it is. The scene id is set before Start because the first state needs it.
        var fsm = HotfixGameEntry.Fsm.CreateFsm("other", game, new ProcedureChangeScene(), new ProcedureHotfixMain());

        fsm.SetData(ProcedureChangeScene.NextSceneId, new Variable<int>(1));
        fsm.Start<ProcedureChangeScene>();

        Frames.Until(() => fsm.CurrentState is ProcedureHotfixMain);
        Assert.True(game.Shows("Pond"));
    });

    [Fact]
    public void OnlyTheHomeScreensCloseNoticeFromTheShellEndsTheRunningGame() => Phone.PlayOnce(game =>
    {
        game.WaitFor("LoginForm");
        HotfixGameEntry.Procedure.GetProcedure<ProcedureHotfixMain>()!.StartGame(GameMode.Arcade);

        // Counts the battle listeners after each notice: the opening notice leaves the running
        // game's one listener in place, and the closing notice removes it.
        foreach (var (key, listeners) in new[] { ("HomeOpenForm", 1), ("HomeCloseGame", 0) })
        {
            GameEntry.ScriptHost.HotfixFire(null, Constant.Notification.EventId_Home, key);
            Frames.Step(3);
            Assert.Equal(listeners, HotfixGameEntry.Event.Count(BattleEventArgs.EventId));
        }
    });
}
