using System.Net;

namespace Kestro;

/// <summary>Opens message sessions and pumps them once a frame. No flow of the game opens one.</summary>
public sealed class MessageNetworkComponent : AppComponent
{
    private readonly List<MessageSession> sessions = [];
    private MessageSession? held;

    /// <summary>The host and port that the logic module's sessions go to.</summary>
    public string ServerIP { get; set; } = "";

    public MessageSession CreateSession(IPEndPoint endPoint) => CreateSession(endPoint.ToString());

    /// <param name="address">Such as "127.0.0.1:10002".</param>
    public MessageSession CreateSession(string address)
    {
        if (!Uri.TryCreate($"tcp://{address}", UriKind.Absolute, out var uri) || uri.Port < 0)
            throw new FormatException($"'{address}' is not a host and a port.");
        sessions.Add(new MessageSession(uri.IdnHost, uri.Port));
        return sessions[^1];
    }

    /// <summary>Makes the session the one that <see cref="Send"/> uses.</summary>
    public void AddSessionComponent(MessageSession session) => held = session;

    public void Send(object message) => (held ?? throw new AppException("No session has been added.")).Send(message);

    protected override void OnFrame()
    {
        // By index, because what a session delivers may open another.
        for (var i = 0; i < sessions.Count; i++)
            sessions[i].Pump();
        sessions.RemoveAll(static session => session.IsClosed);
    }

    protected override void OnDestroy()
    {
        sessions.ForEach(session => session.Dispose());
        base.OnDestroy();
    }
}
