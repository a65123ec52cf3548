using NetKey = Kestro.KSConstant.NetKey;

namespace Kestro;

/// <summary>The app's part in the command layer: it submits requests and turns replies into their results.</summary>
public class CommandDelegate
{
    public static CommandDelegate? Delegate { get; set; }

    public virtual void UpdateDataToServer(object? mode, bool toServer) { }

    /// <summary>Stores a successful reply's data, given as JSON text, as the request's result.</summary>
    public virtual void ExecuteCommand(NetData nd, string data)
    {
        Action<string>? read = nd.Command switch
        {
            NetKey.FindCondition => nd.DeSerialize<NetArray<KSCondition>>,
            NetKey.FindDictionaryApi => nd.DeSerialize<NetArray<GMDictionary>>,
            NetKey.Time => nd.DeSerialize<NetStringValue>,
            NetKey.FindNotice => nd.DeSerialize<NetArray<NoticeData>>,
            NetKey.FindMail => nd.DeSerialize<NetArray<KSMail>>,
            NetKey.CheckMail => nd.DeSerialize<NetIntValue>,
            NetKey.Hotfix => nd.DeSerialize<BuildInfo>,
            _ => null,
        };
        read?.Invoke(data);
        if (nd.Command == NetKey.Hotfix)
            Log.Error("GConstant.NetKey.Hotfix");
    }

    public virtual NetData? CreateNetData(string eventName, string data) => null;

    public virtual void AddCommand(NetData nd) => CommandService.Instance.AddExecuteCommand(nd);

    /// <summary>A request was refused, failed in transport or timed out.</summary>
    public virtual void ErrorCommand(NetData netData) { }

    /// <summary>A request left the pending table, for whatever reason.</summary>
    public virtual void RemoveCommand(NetData httpData) { }
}
