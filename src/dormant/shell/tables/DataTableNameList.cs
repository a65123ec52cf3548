/*
 * Lists table names in the bare form that DataTableExtension.AddDataTable takes, which puts
 * "Kestro.GM" in front to find the row type: "PropertyInfo" leads to GMPropertyInfo, and a name
 * without such a class makes it throw.
 */
namespace Kestro;

/// <summary>
/// DataTableManager.InitDataTable takes names of this kind as one string joined by '|', so a name
/// must not contain that character. It loads a repeated name only once, and hands nothing over
/// until each table asked for has arrived.
/// </summary>
public static class DataTableNameList
{
    /// <summary>The tables of the role-playing layer. This game ships none of them for the shell.</summary>
    public static readonly string[] DataTableNames =
    [
        "AchievementInfo", "AchievementReward", "AchievementType", "ActivityInfo", "ActivityReward", "ActivityShop",
        "ActivityTask", "ArenaRank", "ArenaReward", "ArenaRobot", "BossInfo", "BossReward", "BossSkill", "BuffInfo",
        "ChapterInfo", "ChapterReward", "DailyTaskInfo", "DailyTaskReward", "DropGroup", "DropInfo", "EnemyGroup",
        "EnemyInfo", "EnemyLevel", "EnemySkill", "EntityInfo", "EquipForge", "EquipInfo", "EquipLevel", "EquipQuality",
        "EquipStar", "EquipSuit", "ErrorCodeInfo", "FunctionUnlockInfo", "GemInfo", "GemLevel", "GemSlot",
        "GodEquipInfo", "GodEquipLevel", "GodEquipSkill", "GoodsInfo", "GoodsSource", "GuideInfo", "GuideStep",
        "GuildBoss", "GuildDonate", "GuildInfo", "GuildLevel", "GuildShop", "GuildSkill", "HeroAwaken", "HeroInfo",
        "HeroLevel", "HeroSkill", "HeroSkin", "HeroStar", "HeroTalent", "MailInfo", "MercenaryInfo", "MercenaryLevel",
        "MercenarySkill", "MineInfo", "MineLevel", "MineReward", "PetInfo", "PetLevel", "PetSkill", "PetStar",
        "PropertyInfo", "PurchaseCard", "PurchaseGift", "PurchaseInfo", "PurchaseReward", "RuneInfo", "RuneLevel",
        "ShopGoods", "ShopInfo", "SignReward", "SkillInfo", "SkillLevel", "SoundInfo", "StageInfo", "StageReward",
        "TitleInfo", "TowerInfo", "TowerReward", "UIFormInfo", "VipLevel", "VipReward",
    ];
}
