namespace Kestro.Hotfix;

/// <summary>The logic module's way to the shell's message sessions.</summary>
public sealed class SessionNetworkManager
{
    private readonly List<MessageSession> sessions = [];
    private MessageNetworkComponent? network;
    private MessageSession? held;

    private MessageSession Held => held ?? throw new AppException("No session has been added.");

    public void Init()
    {
        try
        {
            network = AppComponent.Require<MessageNetworkComponent>();
        }
        catch (InvalidOperationException error)
        {
            throw new AppException("初始化逻辑层网络组件时出现异常", error);
        }
    }

    /// <summary>Closes every session of the logic module.</summary>
    public void Shutdown()
    {
        sessions.ForEach(session => session.Dispose());
        sessions.Clear();
        held = null;
    }

    /// <summary>Opens a session to the server that the shell is configured with.</summary>
    public MessageSession CreateHotfixSession() => network is null
        ? throw new AppException("The session network has not been initialised.")
        : CreateHotfixSession(network.CreateSession(network.ServerIP));

    /// <summary>Takes over a session of the shell's, so that <see cref="Shutdown"/> closes it.</summary>
    public MessageSession CreateHotfixSession(MessageSession session)
    {
        sessions.Add(session);
        return session;
    }

    /// <summary>Makes the session the one that <see cref="Send"/> and <see cref="Call"/> use.</summary>
    public void AddSessionComponent(MessageSession session) => held = session;

    public void Send(object message) => Held.Send(message);

    public Task<string> Call(object request) => Held.Call(request);
}
