/*
 * Names the keys under which TempPropertyDao stores contributions, so that a new report from one
 * system replaces only that system's earlier amounts.
 */
namespace Kestro;

/// <summary>The systems that grant temporary bonuses.</summary>
public enum HaveTempPropertySystemType
{
    /// <summary>
    /// LoadAllTempData stores nothing under this index, and at most adds up what it already holds.
    /// </summary>
    Null = 0,
    Mercenary = 1,
    Equip = 2,
    Pet = 3,
    GodEquip = 4,
    ALLGodEquip = 5,
    Talent = 6,
    Museum = 7,
    PetCollect = 8,
    HeroSkill1 = 9,
    HeroSkill2 = 10,
    HeroSkill3 = 11,
    HeroSkill4 = 12,
    HeroSkill5 = 13,
    HeroSkill6 = 14,
    HeroSSkill = 15,
    CrossServerLeague = 16,
    VipCard = 17,
    UnionAlatr = 18,
    MercenaryEquip = 10201,
    MercenaryGodEquip = 10202,
}
