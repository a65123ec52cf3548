namespace Kestro.App;

/// <summary>
/// The state of the network. The app keeps no connections of its own: all its traffic is web requests.
/// </summary>
public sealed class NetworkComponent : AppComponent
{
    public bool IsReachable => Device.IsOnline;
}
