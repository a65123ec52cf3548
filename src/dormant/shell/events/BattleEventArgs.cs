/*
 * Carries one battle event and its optional data to listeners, which branch on EventType.
 * Numbering starts at 1, so a default BattleEventType of 0 matches no named event, and casting by
 * number from the other enumeration can change the meaning.
 */
namespace Kestro;

/// <summary>Numbered differently from the logic module's enumeration of this name.</summary>
public enum BattleEventType
{
    StartBossStage = 1,
    PassStage = 2,
    InitRole = 3,
    KillEnemy = 4,
    FailStage = 5,
    NextStage = 6,
    BossBattle = 7,
    ExitBossBattle = 8,
    TouchProp = 9,
    ChangeBattlePet = 10,
    UpgradeMercenary = 11,
    ReliveBattle = 12,
    FireShadowAttack = 13,
    StopShadowAttack = 14,
    ClickGod = 15,
    StopClickGod = 16,
    DamageEnemy = 17,
    TouchDrop = 18,
    ReliveInitRole = 19,
    CreateAltar = 20,
    DropEquip = 21,
}

public sealed class BattleEventArgs(BattleEventType eventType, object? userData = null)
    : TypedEventArgs<BattleEventArgs, BattleEventType>(eventType, userData);
