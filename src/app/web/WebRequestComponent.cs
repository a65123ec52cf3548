using System.Diagnostics;

namespace Kestro.App;

/// <summary>
/// Serves web requests one at a time, by priority and then by arrival. Each ends in exactly one
/// <see cref="WebRequestSuccessEventArgs"/> or <see cref="WebRequestFailureEventArgs"/>.
/// </summary>
public sealed class WebRequestComponent : AppComponent
{
    private readonly PriorityList<Request> waiting = new();
    private Request? running;
    private float runningSeconds;
    private int lastSerialId;

    /// <summary>How many seconds of real time a request may run. Its time in the queue does not count.</summary>
    public float Timeout { get; set; } = 30;

    private WebRequestAgent Agent => field ??= EngageAgent();

    /// <summary>
    /// Queues a form post, or a GET when there is no data. Returns the serial id that its event will carry.
    /// </summary>
    public int AddWebRequest(string uri, byte[]? postData = null, int priority = 0, object? userData = null)
    {
        waiting.Add(new Request(++lastSerialId, uri, postData, userData), priority);
        return lastSerialId;
    }

    /// <summary>
    /// Drops a request whose caller has given up on it, if it still waits: it is never sent, and no event follows, so
    /// that nothing the caller was told is contradicted. One under way runs on to its end or its time-out: stopped,
    /// it would still reach the server, perhaps after the next, and an older upload could undo a newer one.
    /// </summary>
    public void Withdraw(int serialId) => waiting.Remove(request => request.SerialId == serialId);

    /// <summary>
    /// For the app's last moment: blocks until the running and the waiting requests have been through, or until
    /// patience runs out. Nobody hears how they ended.
    /// </summary>
    public void FinishPending(TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        if (running is not null)
            MainThread.WaitForBackgroundWork(patience);
        while (waiting.Count > 0 && patience - clock.Elapsed is { Ticks: > 0 } left)
        {
            SendNext();
            MainThread.WaitForBackgroundWork(left);
        }
    }

    // Late, so that a request leaves in the frame in which it was made.
    protected override void OnLateFrame()
    {
        if (running is not null && (runningSeconds += Time.RealDelta) >= Timeout)
        {
            Agent.Reset();
            Fail("Timeout");
        }

        if (running is null && waiting.Count > 0)
            SendNext();
    }

    private void SendNext()
    {
        (running, runningSeconds) = (waiting.TakeNext(), 0);
        Agent.Request(running.Uri, running.PostData, running.UserData);
    }

    private WebRequestAgent EngageAgent()
    {
        var agent = Owner.GetAllBelow<WebRequestAgent>().FirstOrDefault() ?? Owner.Add<WebRequestAgent>();
        agent.Complete += Succeed;
        agent.Error += Fail;
        return agent;
    }

    private void Succeed(byte[] reply)
    {
        var (serialId, uri, _, userData) = running!;
        running = null;
        Raise(new WebRequestSuccessEventArgs
        {
            SerialId = serialId,
            WebRequestUri = uri,
            ResponseBytes = reply,
            UserData = userData,
        });
    }

    private void Fail(string error)
    {
        var (serialId, uri, _, userData) = running!;
        running = null;
        Raise(new WebRequestFailureEventArgs
        {
            SerialId = serialId,
            WebRequestUri = uri,
            ErrorMessage = error,
            UserData = userData,
        });
    }

    private sealed record Request(int SerialId, string Uri, byte[]? PostData, object? UserData);
}
