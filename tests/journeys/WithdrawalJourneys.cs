namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

/// <summary>From binding an account to the withdrawal's record.</summary>
public class WithdrawalJourneys
{
    private const string Entry = "HomeForm/Btn_GetCash";
    private const string GetCash = "GetCashForm/Btn_GetCash";

    [Fact]
    public void FivePassesAndABoundAccountWithdrawTheFirstTier() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        for (var level = 1; level <= 5; level++)
        {
            game.DrawTheMissingStroke();
            game.CollectOfferedPacket();
        }

        game.DismissPopups();
        var left = game.Server.Balance() - 3000;
        game.Tap(Entry);
        AssertRefused(game, "先绑定微信才能提现。");
        game.BindAccount("阿福");
        Assert.Equal("*-----", Tiers(game));

        game.Withdraw();

        Assert.Equal((left, left), (game.Server.Balance(), game.ShownCash()));
        Assert.Equal($"{left}", game.Read("GetCashForm/Text_RedPacket"));
        Assert.Equal($"{left / 10000m}元", game.Read("GetCashForm/Text_Cash"));
        Assert.Equal("x*----", Tiers(game));
        AssertRefused(game, "条件未满足，无法提现");
        game.CountPassesUpTo(15);
        AssertRefused(game, "红包数量不足，无法提现");

        Assert.Equal(["提现0.3元 等待审核"], Records(game));
        Frames.Pass(61);
        Assert.Equal(["提现0.3元 提现成功"], Records(game));
    });

    [Fact]
    public void ThePersonalCentreFollowsABindingAndAWithdrawalMadeFromIt() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.CountPassesUpTo(5);
        game.EarnUpTo(4000);
        game.Tap("HomeForm/Btn_PersonalCenter");
        Assert.Equal("4000", game.Read("PersonalCenterForm/Text_Cash"));

        game.Tap("PersonalCenterForm/Btn_GetCash");
        game.BindAccount("阿福");
        game.Withdraw();
        game.Tap("GetCashForm/Btn_Close");

        Assert.Equal("1000", game.Read("PersonalCenterForm/Text_Cash"));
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

        Assert.Equal((balance, "xxxxx*"), (game.Server.Balance(), Tiers(game)));
        var amounts = Records(game).Select(row => row.Split(' ')[0]);
        Assert.Equal(["提现0.3元", "提现0.5元", "提现1元", "提现2元", "提现5元"], amounts);
    });

    [Fact]
    public void EveryStepThatFailsSaysSoAndCanBeRepeated() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.InviteFriends("阿福");
        game.CountPassesUpTo(5);
        game.EarnUpTo(3000);
        game.Tap(Entry);
        var wire = new Wire();

        game.Tap("GetCashForm/Btn_BindWX");
        game.SignIn("阿福");
        Assert.NotEqual("绑定失败请重试", game.AcknowledgeTips());
        wire.DropNext("player-uploading");
        game.Tap("GetCashForm/Btn_BindWX");
        game.SignIn("小满");
        Assert.Equal(TipsFormData.LongNetworkErrorText, game.AcknowledgeTips());
        game.WaitUntilGone("GetCashForm/Player");

        wire.DropNext("extremeWithdraw");
        game.Tap(GetCash);
        game.WaitFor("GetCashHitForm/Fail");
        Assert.Equal((false, 3000), (game.Shows("GetCashHitForm/Succeed"), game.Server.Balance()));
        game.Tap("GetCashHitForm/Btn_Close");

        wire.DropNext("exchange");
        game.Tap(GetCash);
        Assert.Equal(TipsFormData.LongNetworkErrorText, game.AcknowledgeTips());
        Frames.Pass(1);
        Assert.True(game.Shows("GetCashHitForm/Succeed"));
        Assert.Equal((2, 0), (wire.Count("exchange"), game.Server.Balance()));
    });

    private static void AssertRefused(Game game, string reason)
    {
        game.Tap(GetCash);
        Assert.Equal(reason, game.AcknowledgeTips());
    }

    /// <summary>A sign for each tier: x withdrawn, * current, - later.</summary>
    private static string Tiers(Game game) => string.Concat(game.WaitFor("GetCashForm/Grid").Children.Select(tier =>
        tier.Require("Image_Received").Active ? 'x'
        : tier.Require<Image>().Sprite?.Name == "TX_dikuang_09" ? '*' : '-'));

    private static List<string> Records(Game game)
    {
        game.Tap("GetCashForm/Btn_Record");
        var content = game.WaitFor("GetCashRecordForm/Content");
        Frames.Pass(0.5);
        var rows = content.Children.Where(row => row.Active)
            .Select(row => $"{row.Require<Text>("Text_Cost").Value} {row.Require<Text>("Text_Name").Value}").ToList();
        Assert.Equal(rows.Count == 0, game.Shows("GetCashRecordForm/Empty"));
        game.Tap("GetCashRecordForm/Btn_Close");
        return rows;
    }
}
