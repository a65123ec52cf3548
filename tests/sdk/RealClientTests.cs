using Kestro.Hotfix;

namespace Kestro.Tests.Sdk;

/// <summary>The game's own login and services, against the real server.</summary>
public sealed class RealClientTests
{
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

            for (var i = 0; i < 5; i++)
                CollectPassPacket(i == 0 ? "levelredbagfirst" : "levelredbag");
            var earned = game.Server.Balance();
            Assert.Equal(earned, player.UserData.MRedPacketCount);

            var tier = player.GetNormalWithdrawTaskDatas()![0];
            player.ExtremeWithdraw(168, tier.getId!, tier.getCostAssets, null);
            Frames.Until(tier.IsReceive);
            Assert.Equal(earned - 3000, game.Server.Balance());
        });

        phone.Play(game =>
        {
            game.WaitForLogin();
            var player = Hotfix.PlayerService.Instance;
            Assert.Equal(("阿福", game.Server.Balance()), (player.UserData.NickName, player.UserData.MRedPacketCount));
            Assert.Equal(0.3, Assert.Single(player.GetStrategyWithdrawRecordDatas()!).getCashAmount);
            Assert.True(player.UserData.MSavePotCount > 0);
        });
    }

    private static void CollectPassPacket(string mission)
    {
        var (packets, received, credit) = (RedPacketService.Instance, false, $"{Guid.NewGuid()}");
        packets.ShowRedPacket(RedPacketType.PassLevel, (_, reply) =>
        {
            var packet = Tool.DeSerialize<RedPacketFormData>((string)reply!)!;
            Hotfix.PlayerService.Instance.DoMission(
                168,
                mission,
                packet.mMoney,
                (credited, _) => packets.ReceiveRedPacket(
                    packet.mId,
                    packet.mMoney,
                    (status, _) => received = credited && status == CallBackStatus.CALL_SUCCESS,
                    credit),
                credit);
        });
        Frames.Until(() => received);
    }
}
