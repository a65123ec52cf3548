using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Kestro.Engine;

/// <summary>
/// A WebSocket of text messages that can be opened again after it closed. Its events come at the start of a frame;
/// once it is opened anew, nothing more is heard of the connection before.
/// </summary>
public sealed class SocketLink(string address)
{
    private const int LongestMessage = 16 << 20;

    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(5);

    private Connection? current;

    public event Action? Opened;

    public event Action<string>? Received;

    /// <summary>The connection could not be made, or broke. <see cref="Closed"/> follows.</summary>
    public event Action<Exception>? Failed;

    /// <summary>The connection or the attempt is over: the close code and its reason.</summary>
    public event Action<ushort, string>? Closed;

    public bool IsOpen => current is { IsClosing: false, Socket.State: WebSocketState.Open };

    /// <summary>The HTTP status with which the server answered the latest attempt; 0 when it gave none.</summary>
    public int HttpStatus => (int?)current?.Socket.HttpStatusCode ?? 0;

    /// <summary>Starts to connect, unless the link is open or on its way.</summary>
    public void Open()
    {
        if (current is { IsClosing: false })
            return;
        var connection = current = new Connection();
        _ = Task.Run(() => Run(connection));
    }

    /// <summary>Queues a message. Messages leave in order.</summary>
    public void Send(string text) => current?.Outgoing.Writer.TryWrite(text);

    /// <summary>Sends what is queued, then closes.</summary>
    public void Close()
    {
        if (current is not { IsClosing: false } connection)
            return;
        connection.IsClosing = true;
        connection.Outgoing.Writer.TryComplete();
        connection.Abort.CancelAfter(ClosePatience);
    }

    private static async Task Write(Connection connection)
    {
        var (socket, abort) = (connection.Socket, connection.Abort.Token);
        await foreach (var text in connection.Outgoing.Reader.ReadAllAsync(abort))
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, abort);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", abort);
    }

    private async Task Run(Connection connection)
    {
        using var socket = connection.Socket;
        try
        {
            await socket.ConnectAsync(new Uri(address), connection.Abort.Token).WaitAsync(ConnectPatience);
            Report(connection, () => Opened?.Invoke());
            var writing = Write(connection);
            await Read(connection);
            connection.Outgoing.Writer.TryComplete();
            await Task.WhenAny(writing, Task.Delay(ClosePatience));
        }
        catch (Exception error)
        {
            if (!connection.Abort.IsCancellationRequested)
                Report(connection, () => Failed?.Invoke(error));
            connection.Abort.Cancel();
        }

        const ushort abnormal = 1006;
        var (code, reason) = ((ushort?)socket.CloseStatus ?? abnormal, socket.CloseStatusDescription ?? "");
        Report(connection, () =>
        {
            connection.IsClosing = true;
            Closed?.Invoke(code, reason);
        });
    }

    private async Task Read(Connection connection)
    {
        using var message = new MemoryStream();
        var chunk = new byte[16 << 10];
        while (await connection.Socket.ReceiveAsync(chunk, connection.Abort.Token) is { CloseStatus: null } part)
        {
            message.Write(chunk, 0, part.Count);
            if (message.Length > LongestMessage)
                throw new WebSocketException("The message is too long.");
            if (!part.EndOfMessage)
                continue;
            var text = Encoding.UTF8.GetString(message.ToArray());
            message.SetLength(0);
            Report(connection, () => Received?.Invoke(text));
        }
    }

    private void Report(Connection connection, Action raise) => MainThread.Post(() =>
    {
        if (connection == current)
            raise();
    });

    private sealed class Connection
    {
        public ClientWebSocket Socket { get; } = new()
        {
            Options = { CollectHttpResponseDetails = true, Proxy = new WebCall.ProxyExceptForLoopback() },
        };

        public Channel<string> Outgoing { get; } = Channel.CreateUnbounded<string>();
        public CancellationTokenSource Abort { get; } = new();

        /// <summary>Closed, or asked to close. Only the main thread looks at it.</summary>
        public bool IsClosing { get; set; }
    }
}
