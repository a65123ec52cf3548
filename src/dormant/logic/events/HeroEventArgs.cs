/*
 * Pairs the hero event kinds with their argument class, which inherits all its behaviour.
 */
namespace Kestro.Hotfix;

public enum HeroEventType
{
    /// <summary>
    /// Idle is 0, so an event kind left unset reads as Idle.
    /// </summary>
    Idle = 0,
    Dead = 1,
    Start = 2,
    Attack = 3,
    Fuhuo = 4,
    MercenaryUpgrade = 5,
    FireShadowAttack = 6,
    FireSSkillAttack = 7,
    FireFlyPigAutoAttack = 8,
    FireAutoAttack = 9,
    SkillGuide = 10,
    SkillAttack = 11,
    BurningPower = 12,
    PlayAnimation = 13,
    UnitePower = 14,
    ChangePart = 15,
    HidePart = 16,
    HideHero = 17,
}

public sealed class HeroEventArgs : HotfixGameEventArgs<HeroEventArgs, HeroEventType>;
