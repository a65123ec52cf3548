/*
 * Plays the game's own client against a server through one long story: agree, log in, earn red
 * packets, withdraw, restart and find it all again. Both sessions run on the same Phone, so the
 * second sees what the first left behind. CollectPassPacket earns the money, and the balance is
 * read from the server to check the client's copy against it.
 */
using Kestro.Hotfix;
using Mission = Kestro.Hotfix.Constant.SdkCenterMission;

namespace Kestro.Tests.Sdk;

/// <summary>The game's own login and services, against the real server.</summary>
public sealed class RealClientTests
{
    private const int Strategy = Constant.SdkCenter.StrategyId;

    /// <summary>
    /// Costs and rates are read from the server's economy, so the test follows a change of its
    /// numbers.
    /// </summary>
    private static readonly Kestro.Server.Economy Economy = Kestro.Server.Economy.Load();

    [Fact]
    public void APlayerLogsInEarnsAndWithdrawsAndFindsItAllAfterARestart()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.Agree();
            game.Tap("LoginForm/LoginButton");
            game.SignIn("阿福");
            game.WaitForLogin();
            var player = Hotfix.PlayerService.Instance;

            // The passes that the first withdrawal asks for pay for it; the first pass pays a packet of its own.
            for (var pass = 0; game.Server.Balance() < Economy.Withdrawals[0].Cost; pass++)
                CollectPassPacket(pass == 0 ? Mission.LevelRedBagFirst : Mission.LevelRedBag);
            var earned = game.Server.Balance();
            Assert.Equal(earned, player.UserData.MRedPacketCount);

            var tier = player.GetNormalWithdrawTaskDatas()![0];
            player.ExtremeWithdraw(Strategy, tier.getId!, tier.getCostAssets, null);
            // The withdrawal ends in a later frame; only once the tier is marked as received is
            // the server's balance compared.
            Frames.Until(tier.IsReceive);
            Assert.Equal(earned - Economy.Withdrawals[0].Cost, game.Server.Balance());
        });

        phone.Play(game =>
        {
            game.WaitForLogin();
            var player = Hotfix.PlayerService.Instance;
            Assert.Equal(("阿福", game.Server.Balance()), (player.UserData.NickName, player.UserData.MRedPacketCount));
            // The cast comes before the division, so a part of a yuan is not cut off.
            var yuan = (double)Economy.Withdrawals[0].Cost / Economy.UnitsPerYuan;
            Assert.Equal(yuan, Assert.Single(player.GetStrategyWithdrawRecordDatas()!).getCashAmount);
            Assert.True(player.UserData.MSavePotCount > 0);
        });
    }

    private static void CollectPassPacket(string mission)
    {
        // One credit id is made for each packet and given to both the mission and the receipt, so
        // that both name the same payment.
        var (packets, received, credit) = (RedPacketService.Instance, false, $"{Guid.NewGuid()}");
        packets.ShowRedPacket(RedPacketType.PassLevel, (_, reply) =>
        {
            var packet = Tool.DeSerialize<RedPacketFormData>((string)reply!)!;
            Hotfix.PlayerService.Instance.DoMission(
                Strategy,
                mission,
                packet.mMoney,
                (credited, _) => packets.ReceiveRedPacket(
                    packet.mId,
                    packet.mMoney,
                    (status, _) => received = credited && status == CallBackStatus.CALL_SUCCESS,
                    credit),
                credit);
        });
        // Only a credited mission followed by a successful receipt sets the flag; a refusal at
        // either step leaves the wait unfulfilled.
        Frames.Until(() => received);
    }
}
