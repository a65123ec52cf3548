/*
 * Defines the drop event kinds, numbered from 1, and their argument class.
 */
namespace Kestro.Hotfix;

public enum DropEventType
{
    TouchProp = 1,
    Hide = 2,
    TouchDrop = 3,
}

public sealed class DropEventArgs : HotfixGameEventArgs<DropEventArgs, DropEventType>;
