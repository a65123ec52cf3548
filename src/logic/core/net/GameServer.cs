namespace Kestro.Hotfix;

/// <summary>The way to the game server.</summary>
public static class GameServer
{
    /// <summary>
    /// Queues a command. The callback runs once: with the reply's data as JSON text, or, after a failure, with the
    /// <see cref="NetData"/> that holds the error code.
    /// </summary>
    public static void Send(string command, object body, Action<CallBackStatus, object?>? callback) =>
        CommandHandler.Instance.AddCommand(new NetData(command, body, callback, false, true, false));
}
