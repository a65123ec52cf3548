namespace Kestro.Hotfix;

/// <summary>The way to the game server.</summary>
public static class GameServer
{
    /// <summary>What the callers read each command's reply as. The others' replies are not read.</summary>
    private static readonly Dictionary<string, Type> Replies = new()
    {
        [Constant.NetKey.PlayerLogin] = typeof(NetUserData),
        [Constant.NetKey.SendRed] = typeof(RedPacketFormData),
        [Constant.NetKey.ReceiveRed] = typeof(RedPacketFormData),
        [Constant.NetKey.ReceiveSavePot] = typeof(RedPacketFormData),
        [Constant.NetKey.RoleLevelReward] = typeof(RoleLevelRewardDatas),
    };

    /// <summary>
    /// Queues a command. The callback runs once: with the reply's data as JSON text, or, after a failure, with the
    /// <see cref="NetData"/> that holds the error code. A reply that cannot be read as its record is such a failure.
    /// </summary>
    public static void Send(string command, object body, Action<CallBackStatus, object?>? callback) =>
        CommandHandler.Instance.AddCommand(new NetData(command, body, callback, false, true, false)
        {
            ReplyType = Replies.GetValueOrDefault(command),
        });
}
