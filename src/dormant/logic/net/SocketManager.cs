namespace Kestro.Hotfix;

/// <summary>
/// A lasting connection to a game server. Every message from it becomes a notification, with the command as key and
/// the data as text. There is no heartbeat, and the client only reconnects when it is asked to or has to send.
/// </summary>
public sealed class SocketManager : Singleton<SocketManager>
{
    private const float ResendDelay = 0.1f;

    // The requests that are sent again after a reconnection, by sequence number, until they are answered.
    private readonly OrderedDictionary<string, HotfixNetData> mNetRequestDict = [];
    private SocketLink? webSocket;
    private bool isError;
    private int? reconnectForm;

    /// <summary>Where the next socket that is made connects to.</summary>
    public string Address { private get; set; } = "";

    public bool IsConnceted { get; private set; }

    /// <summary>While set, nothing is sent, heard or checked. <see cref="Connect"/> clears it.</summary>
    public bool MustOffline { get; set; }

    public void InitData()
    {
        if (webSocket is null)
            init();
    }

    public void init()
    {
        antiInit();
        webSocket = new SocketLink(Address);
        webSocket.Opened += OnOpen;
        webSocket.Received += OnMessageReceived;
        webSocket.Failed += OnError;
        webSocket.Closed += OnClosed;
    }

    public void antiInit()
    {
        if (webSocket is null)
            return;
        webSocket.Opened -= OnOpen;
        webSocket.Received -= OnMessageReceived;
        webSocket.Failed -= OnError;
        webSocket.Closed -= OnClosed;
        webSocket.Close();
        (webSocket, IsConnceted) = (null, false);
        CloseReconnectForm();
    }

    public void Clean() => antiInit();

    public void Connect()
    {
        MustOffline = false;
        if (IsConnceted)
            return;
        GMDebug.Log("Socket连接地址: " + Address);
        _onConnet();
    }

    public void Close()
    {
        if (!IsConnceted)
            return;
        GMDebug.Log("webSocket.Close");
        webSocket?.Close();
    }

    /// <summary>Gives up a connection that its user finds to be of no use.</summary>
    public void _onConnect_Fail() => Close();

    public void ForceOffline()
    {
        MustOffline = true;
        Close();
        IsConnceted = false;
    }

    /// <summary>Reconnects after an error, or when the socket has gone without a word.</summary>
    public void CheckConnect(bool quick)
    {
        if (MustOffline)
            return;
        if (isError)
        {
            init();
            isError = false;
            _ReConnect(quick: true);
        }
        else if (IsConnceted && webSocket is not { IsOpen: true })
        {
            _ReConnect(quick);
        }
    }

    /// <summary>
    /// Sends the request and reports success at once; the reply comes as a notification. While there is no
    /// connection the request is dropped, and a reconnection begins.
    /// </summary>
    public void SendMsg(HotfixNetData request)
    {
        if (MustOffline)
            return;
        if (!IsConnceted || webSocket is null)
        {
            _ReConnect(quick: false);
            return;
        }

        if (request.Serialize() is not { Length: > 0 } text)
        {
            request.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, null);
            return;
        }

        TrafficLog.Write("<color=green>ReqJson>></color>" + text, asWarning: !Constant.GetBlack(request.Command));
        webSocket.Send(StringUtils.CompressString(text));
        request.CallBackFc?.Invoke(CallBackStatus.CALL_SUCCESS, null);
        if (request.AgainSend && mNetRequestDict.TryAdd($"{request.Index}", request))
            GMDebug.LogWarning($"发送补单类型消息 Commond:{request.Command}.Index:{request.Index}");
    }

    public void OnResetNetRequest() => mNetRequestDict.Clear();

    public T? DeSerialize<T>(string? text) => Tool.DeSerialize<T>(text);

    private void _ReConnect(bool quick)
    {
        GMDebug.LogWarning("断线重连 是否立即显示重连界面:" + quick);
        reconnectForm ??= GameEntryBase.UI.OpenUIForm(UIFormId.ReconnectForm, quick);
        _onConnet();
    }

    private void _onConnet()
    {
        InitData();
        webSocket!.Open();
    }

    private void CloseReconnectForm()
    {
        if (reconnectForm is { } serialId && GameEntryBase.UI.IsOpenOrLoading(serialId))
            GameEntryBase.UI.CloseUIForm(serialId);
        reconnectForm = null;
    }

    private void OnOpen()
    {
        GMDebug.Log("connected");
        (IsConnceted, isError) = (true, false);
        CloseReconnectForm();
        Timer.Register(ResendDelay, Resend);
    }

    private void Resend()
    {
        foreach (var request in mNetRequestDict.Values.ToArray())
        {
            SendMsg(request);
            GMDebug.Error($"断线补单消息 Commond:{request.Command}.Index:{request.Index}");
        }
    }

    private void OnMessageReceived(string compressed)
    {
        if (MustOffline || ServerReply.Decode(compressed) is not { } text)
            return;
        var message = ServerReply.MessageOf(text);
        var command = message.Text(HotfixNetData.CommandKey).Trim();
        if (command.Length == 0 || message.Member(HotfixNetData.NetDataKey)?.GetRawText() is not { } data)
        {
            GMDebug.Error("后端返回网络数据结构有误 error：no command or no data\r\nmessage:" + TrafficLog.Masked(text));
            return;
        }

        TrafficLog.Write("<color=blue>RecJson>></color>" + text, asWarning: !Constant.GetBlack(command));
        if (command != Constant.SocketKey.Command_AllData)
            HotfixCommandHandler.Instance.CheckErrorCode(data);
        GMNotification.Push(this, Constant.Notification.SocketConnect, command, data);
        if (mNetRequestDict.Remove(message.Text(HotfixNetData.TimestampKey).Trim()))
            GMDebug.LogWarning("断线重连收到后端返回补单消息 message:" + TrafficLog.Masked(text));
    }

    private void OnError(Exception error)
    {
        var status = webSocket?.HttpStatus ?? 0;
        var detail = status > 0 ? $"Status Code from Server: {status} and Message: {error.Message}" : "";
        GMDebug.Log("OnError msg:" + detail);
        Close();
        isError = true;
    }

    private void OnClosed(ushort code, string message)
    {
        GMDebug.Log("OnClosed msg:" + message);
        IsConnceted = false;
        CloseReconnectForm();
    }
}
