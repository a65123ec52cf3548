/*
 * Pairs the battle event kinds with the argument class that carries them, whose behaviour comes
 * wholly from its generic base.
 */
namespace Kestro.Hotfix;

public enum BattleEventType
{
    /// <summary>
    /// Numbering starts at 1, so a default value of 0 names no event.
    /// </summary>
    StartBossStage = 1,
    PassStage = 2,
    InitRole = 3,
    KillEnemy = 4,
    FailStage = 5,
    NextStage = 6,
    BossBattle = 7,
    ExitBossBattle = 8,
    ChangeBattlePet = 9,
    UpgradeMercenary = 10,
    ReliveBattle = 11,
    FireShadowAttack = 12,
    StopShadowAttack = 13,
    ClickGod = 14,
    StopClickGod = 15,
    DamageEnemy = 16,
    ReliveInitRole = 17,
    CreateAltar = 18,
    DropEquip = 19,
    CreateHeroSuccess = 20,
    CreateMercenarySuccess = 21,
    CreateEnemy = 22,
}

public sealed class BattleEventArgs : HotfixGameEventArgs<BattleEventArgs, BattleEventType>;
