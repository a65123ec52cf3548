/*
 * Plays withdrawals through the game's own forms and checks each step against both the server's
 * balance and what the screen shows. Expected costs, the review time and the number of tiers come
 * from the loaded `Economy`, while the passes a tier asks for come from the game's data table.
 * Each test starts a fresh game, fulfils a tier's passes and cost, binds an account and only then
 * withdraws. The helpers turn the tier grid and the record list into plain strings, so that one
 * comparison covers a whole form.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;
using Kestro.Server;

/// <summary>From binding an account to the withdrawal's record.</summary>
public class WithdrawalJourneys
{
    private const string Entry = "HomeForm/Btn_GetCash";
    private const string GetCash = "GetCashForm/Btn_GetCash";

    private static readonly Economy Economy = Economy.Load();
    private static readonly long FirstCost = Economy.Withdrawals[0].Cost;

    /// <summary>
    /// The refusals come in a fixed order: no bound account, then too few passes, then too little
    /// balance. Each is met in turn to bring up the next.
    /// </summary>
    [Fact]
    public void TheFirstTiersPassesAndABoundAccountWithdrawIt() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        for (var level = 1; level <= PassesAskedBy(tier: 0); level++)
        {
            game.DrawTheMissingStroke();
            game.CollectOfferedPacket();
        }

        game.DismissPopups();
        // Taken from the server's balance before the withdrawal, so the packets collected above
        // may hold any amount.
        var left = game.Server.Balance() - FirstCost;
        game.Tap(Entry);
        AssertRefused(game, "先绑定微信才能提现。");
        game.BindAccount("阿福");
        Assert.Equal(TiersAfter(withdrawn: 0), Tiers(game));

        game.Withdraw();

        Assert.Equal((left, left), (game.Server.Balance(), game.ShownCash()));
        Assert.Equal($"{left}", game.Read("GetCashForm/Text_RedPacket"));
        Assert.Equal(Yuan(left), game.Read("GetCashForm/Text_Cash"));
        // With four tiers, say, the signs go from `*---` to `x*--`.
        Assert.Equal(TiersAfter(withdrawn: 1), Tiers(game));
        AssertRefused(game, "条件未满足，无法提现");
        // With tier 1's passes counted, only the balance is left to refuse it, hence the other
        // message below.
        game.CountPassesUpTo(PassesAskedBy(tier: 1));
        AssertRefused(game, "红包数量不足，无法提现");

        Assert.Equal([$"提现{Yuan(FirstCost)} 等待审核"], Records(game));
        // One second past the review time, so that the record has surely changed state when it is
        // read again.
        Frames.Pass(Economy.WithdrawalReviewSeconds + 1);
        Assert.Equal([$"提现{Yuan(FirstCost)} 提现成功"], Records(game));
    });

    [Fact]
    public void ThePersonalCentreFollowsABindingAndAWithdrawalMadeFromIt() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.CountPassesUpTo(PassesAskedBy(tier: 0));
        game.EarnUpTo(FirstCost + 1);
        var earned = game.Server.Balance();
        game.Tap("HomeForm/Btn_PersonalCenter");
        Assert.Equal($"{earned}", game.Read("PersonalCenterForm/Text_Cash"));

        game.Tap("PersonalCenterForm/Btn_GetCash");
        game.BindAccount("阿福");
        game.Withdraw();
        game.Tap("GetCashForm/Btn_Close");

        // The personal centre was opened before the withdrawal and is not opened again, so it must
        // refresh what it shows by itself.
        Assert.Equal($"{earned - FirstCost}", game.Read("PersonalCenterForm/Text_Cash"));
        Assert.Equal("阿福", game.Read("PersonalCenterForm/Text_Name"));
    });

    [Fact]
    public void TheLargeTierShowsItsNoticeAndCostsNothing() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.Tap(Entry);
        game.BindAccount();
        Assert.Empty(Records(game));
        game.WithdrawUpToTheLargeTier();
        var balance = game.Server.Balance();

        game.Tap(GetCash);
        game.Tap("LargeWithdrawalsForm/Btn_Sure");
        game.WaitUntilGone("LargeWithdrawalsForm");

        // With all tiers but the last withdrawn, the last stays current: its notice neither marks
        // it withdrawn nor takes any balance.
        Assert.Equal((balance, TiersAfter(Economy.Withdrawals.Count - 1)), (game.Server.Balance(), Tiers(game)));
        // A row reads as amount, space, state; the part before the space is compared, whatever the
        // review has come to.
        var amounts = Records(game).Select(row => row.Split(' ')[0]);
        Assert.Equal(Economy.Withdrawals.SkipLast(1).Select(tier => $"提现{Yuan(tier.Cost)}"), amounts);
    });

    [Fact]
    public void EveryStepThatFailsSaysSoAndCanBeRepeated() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.InviteFriends("阿福");
        game.CountPassesUpTo(PassesAskedBy(tier: 0));
        game.EarnUpTo(FirstCost);
        var earned = game.Server.Balance();
        game.Tap(Entry);
        var wire = new Wire();

        game.Tap("GetCashForm/Btn_BindWX");
        game.SignIn("阿福");
        Assert.NotEqual("绑定失败请重试", game.AcknowledgeTips());
        wire.DropNext("player-uploading");
        game.Tap("GetCashForm/Btn_BindWX");
        game.SignIn("小满");
        Assert.Equal(TipsFormData.LongNetworkErrorText, game.AcknowledgeTips());
        // Nothing taps the bind button again: acknowledging the tip must finish the binding, which
        // the withdrawals below need.
        game.WaitUntilGone("GetCashForm/Player");

        wire.DropNext("extremeWithdraw");
        game.Tap(GetCash);
        game.WaitFor("GetCashHitForm/Fail");
        Assert.Equal((false, earned), (game.Shows("GetCashHitForm/Succeed"), game.Server.Balance()));
        game.Tap("GetCashHitForm/Btn_Close");

        wire.DropNext("exchange");
        game.Tap(GetCash);
        Assert.Equal(TipsFormData.LongNetworkErrorText, game.AcknowledgeTips());
        Frames.Pass(1);
        Assert.True(game.Shows("GetCashHitForm/Succeed"));
        // Two requests, the dropped one and its retry, yet the cost is taken once.
        Assert.Equal((2, earned - FirstCost), (wire.Count("exchange"), game.Server.Balance()));
    });

    /// <summary>
    /// The cast keeps the fraction: at 100 units to the yuan, 30 gives 0.3元, where whole-number
    /// division would give 0元.
    /// </summary>
    private static string Yuan(long amount) => $"{(decimal)amount / Economy.UnitsPerYuan}元";

    private static void AssertRefused(Game game, string reason)
    {
        game.Tap(GetCash);
        Assert.Equal(reason, game.AcknowledgeTips());
    }

    /// <summary>What the game's table says a withdrawal tier asks of passes; none where it asks for a level.</summary>
    private static int PassesAskedBy(int tier) => HotfixGameEntry.DataTable.Require<GMGetCashInfo>().GetAllDataRows()[tier]
        is { VisibleConditionType: (int)GetCashConditionType.PassLevel } row
        ? row.VisibleCondition
        : 0;

    /// <summary>A sign for each tier: x withdrawn, * current, - later.</summary>
    private static string Tiers(Game game) => string.Concat(game.WaitFor("GetCashForm/Grid").Children.Select(tier =>
        tier.Require("Image_Received").Active ? 'x'
        : tier.Require<Image>().Sprite?.Name == "TX_dikuang_09" ? '*' : '-'));

    /// <summary>The signs of <see cref="Tiers"/> once that many tiers have been withdrawn.</summary>
    private static string TiersAfter(int withdrawn) =>
        $"{new string('x', withdrawn)}*{new string('-', Economy.Withdrawals.Count - withdrawn - 1)}";

    /// <summary>
    /// Needs the withdrawal form open, and leaves it open by closing the record form again.
    /// </summary>
    private static List<string> Records(Game game)
    {
        game.Tap("GetCashForm/Btn_Record");
        var content = game.WaitFor("GetCashRecordForm/Content");
        Frames.Pass(0.5);
        var rows = content.Children.Where(row => row.Active)
            .Select(row => $"{row.Require<Text>("Text_Cost").Value} {row.Require<Text>("Text_Name").Value}").ToList();
        // The empty notice must show exactly when there are no rows, which every caller thereby
        // checks too.
        Assert.Equal(rows.Count == 0, game.Shows("GetCashRecordForm/Empty"));
        game.Tap("GetCashRecordForm/Btn_Close");
        return rows;
    }
}
