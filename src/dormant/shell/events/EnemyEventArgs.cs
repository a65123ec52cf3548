/*
 * Carries one enemy event with optional data; the numbers jump from 1 to 10.
 */
namespace Kestro;

public enum EnemyEventType
{
    Unattack = 1,
    UnattackUI = 10,
    DeadUI = 11,
}

public sealed class EnemyEventArgs(EnemyEventType eventType, object? userData = null)
    : TypedEventArgs<EnemyEventArgs, EnemyEventType>(eventType, userData);
