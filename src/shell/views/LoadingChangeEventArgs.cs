/*
 * Wraps one LoadingChangeEvent value, handed in at construction, as the data of an application
 * event.
 */
namespace Kestro;

public enum LoadingChangeEvent
{
    SdkInitEnd,
    LoadingEnd,
    LoginEnd,
    PlayerServiceInit,
}

public sealed class LoadingChangeEventArgs(LoadingChangeEvent change) : AppEventArgs<LoadingChangeEventArgs>
{
    public LoadingChangeEvent loadingChangeEvent = change;
}
