using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Kestro;

/// <summary>
/// A TCP connection that carries messages as lines of JSON. The other side answers each call with one line, in order.
/// </summary>
public sealed class MessageSession : IDisposable
{
    private readonly TcpClient client = new();
    private readonly Channel<string> outgoing = Channel.CreateUnbounded<string>();
    private readonly Channel<string> incoming = Channel.CreateUnbounded<string>();
    private readonly Queue<TaskCompletionSource<string>> calls = new();

    internal MessageSession(string host, int port) => _ = Task.Run(() => Exchange(host, port));

    public bool IsClosed { get; private set; }

    /// <exception cref="ObjectDisposedException">The session is closed.</exception>
    public void Send(object message)
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        outgoing.Writer.TryWrite(MemberJson.Write(message));
    }

    /// <summary>Sends a request. The task gives the reply's JSON, or fails when the session closes first.</summary>
    public Task<string> Call(object request)
    {
        Send(request);
        var reply = new TaskCompletionSource<string>();
        calls.Enqueue(reply);
        return reply.Task;
    }

    public void Dispose()
    {
        IsClosed = true;
        outgoing.Writer.TryComplete();
        client.Dispose();
        while (calls.TryDequeue(out var call))
            call.SetException(new IOException("The session closed before the reply came."));
    }

    internal void Pump()
    {
        while (incoming.Reader.TryRead(out var line))
        {
            if (calls.TryDequeue(out var call))
                call.SetResult(line);
        }

        if (incoming.Reader.Completion.IsCompleted)
            Dispose();
    }

    private async Task Exchange(string host, int port)
    {
        try
        {
            await client.ConnectAsync(host, port);
            await Task.WhenAny(Write(client.GetStream()), Read(client.GetStream()));
        }
        finally
        {
            incoming.Writer.Complete();
        }
    }

    private async Task Write(NetworkStream stream)
    {
        await foreach (var line in outgoing.Reader.ReadAllAsync())
            await stream.WriteAsync(Encoding.UTF8.GetBytes(line + "\n"));
    }

    private async Task Read(NetworkStream stream)
    {
        using var reader = new StreamReader(stream);
        while (await reader.ReadLineAsync() is { } line)
            incoming.Writer.TryWrite(line);
    }
}
