/*
 * Carries a show or close change; NetLoadingForm acts only on Close.
 */
namespace Kestro;

public enum NetLoadingType
{
    Show,
    Close,
}

public sealed class NetLoadingChangeEventArgs(NetLoadingType change) : AppEventArgs<NetLoadingChangeEventArgs>
{
    public NetLoadingType type = change;
}
