namespace Kestro.Engine;

/// <summary>The running app as a service class sees it: its way back to the scene.</summary>
/// <param name="Receiver">The scene object that takes the service's answers.</param>
public sealed record HostActivity(string Receiver)
{
    public static HostActivity Current { get; set; } = new("Platform");

    /// <summary>Calls a method of the receiver in a later frame. Safe from any thread.</summary>
    public void Reply(string methodName, string? text) => Stage.SendMessage(Receiver, methodName, text);
}
