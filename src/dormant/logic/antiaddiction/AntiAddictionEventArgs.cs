/*
 * Carries one real-name event type, fixed at construction, to the screens that listen for it.
 */
namespace Kestro.Hotfix;

public enum AntiAddictionEventType
{
    RealName,
    RealNameSuccess,
    RealNameSuccessIsChild,
}

public sealed class AntiAddictionEventArgs(AntiAddictionEventType eventType)
    : HotfixGameEventArgs<AntiAddictionEventArgs>
{
    public readonly AntiAddictionEventType type = eventType;
}
