/*
 * Carries one hero event and its optional data, both kept by the base class. Numbering starts at
 * 0, so a default HeroEventType reads as Idle and cannot be told from a real Idle event.
 */
namespace Kestro;

/// <summary>Numbered differently from the logic module's enumeration of this name.</summary>
public enum HeroEventType
{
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
    RefreshHeroAtk = 14,
    UnitePower = 15,
    ChangePart = 16,
    HidePart = 17,
    ShadowAttack = 18,
}

public sealed class HeroEventArgs(HeroEventType eventType, object? userData = null)
    : TypedEventArgs<HeroEventArgs, HeroEventType>(eventType, userData);
