namespace Kestro;

/// <summary>
/// Where a socket transport plugs into the command service. Without one, socket requests are dropped.
/// </summary>
public class KSSocketInterface
{
    public static KSSocketInterface? Delegate { get; set; }

    public virtual void SendMsg(NetData netData) { }
}
