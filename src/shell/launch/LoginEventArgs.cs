/*
 * Passes one of three login stages to subscribers as event data.
 */
namespace Kestro;

public enum LoginEventType
{
    SdkInitEnd,
    PlayerServiceInit,
    LoginEnd,
}

public sealed class LoginEventArgs : StageEventArgs<LoginEventArgs, LoginEventType>;
