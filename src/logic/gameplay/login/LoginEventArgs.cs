/*
 * Names the login events and gives them their own notification type.
 */
namespace Kestro.Hotfix;

public enum LoginEventType
{
    SdkInitEnd,
    PlayerServiceInit,
}

public sealed class LoginEventArgs : HotfixGameEventArgs<LoginEventArgs, LoginEventType>;
