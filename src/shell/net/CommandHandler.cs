using System.Text.Json;

namespace Kestro;

/// <summary>The game's command delegate: commands go out through it, and it stores each reply on its request.</summary>
public sealed class CommandHandler : CommandDelegate
{
    private CommandHandler() => InitData();

    public static CommandHandler Instance => field ??= new CommandHandler();

    public void InitData() => Delegate = this;

    public override void AddCommand(NetData nd) => CommandService.Instance.AddExecuteCommand(nd);

    /// <summary>Sends a command on the socket connection, with nobody waiting for its reply.</summary>
    public void AddCommand(string command, object? data) =>
        AddCommand(new NetData(command, data, null) { RequestConnectType = ERequestConnectType.RCT_WSocket });

    public override void ExecuteCommand(NetData nd, string data)
    {
        CheckError(data);
        if (nd.RequestConnectType == ERequestConnectType.RCT_WSocket)
            return;
        nd.ResponseData = nd.Command == "hotterVersions" ? MemberJson.Read<BuildInfo>(data) : data;
    }

    public void RestarTimer() => CommandService.Instance.InitData();

    private static void CheckError(string data)
    {
        try
        {
            if (!data.IsNullOrEmpty())
                ErrorCodeDao.Instance.CheckCode(data, showTips: true);
        }
        catch (JsonException)
        {
            // Data that is no JSON object has no error code, and reaches the caller as it is.
        }
    }
}
