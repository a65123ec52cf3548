/*
 * Gives the logic module fixed strings to use as keys, so that the code that writes an entry and
 * the code that reads it agree on its name. Most take their text from nameof, so renaming such a
 * constant changes the key as well.
 */
namespace Kestro.Hotfix;

public static partial class Constant
{
    /// <summary>Keys of stored values and of layout points. This game stores UsetData and IsNewDay.</summary>
    public static class DataKey
    {
        public const string DataVersion = nameof(DataVersion);
        /// <summary>
        /// The key is the member's name letter for letter. Data stored under "UsetData" is not
        /// found after a rename unless the old text is kept as a literal.
        /// </summary>
        public const string UsetData = nameof(UsetData);
        public const string PetData = nameof(PetData);
        public const string ArticleData = nameof(ArticleData);
        public const string MercenaryData = nameof(MercenaryData);
        public const string MuseumData = nameof(MuseumData);
        public const string GodEquipData = nameof(GodEquipData);
        public const string BattleData = nameof(BattleData);
        public const string LoginData = nameof(LoginData);
        public const string EquipData = nameof(EquipData);
        /// <summary>
        /// Written out because nameof cannot give a dot. This member can be renamed without
        /// changing its key.
        /// </summary>
        public const string NeedOffLine = "play.needOffLine";
        public const string OfflineTime = "play.offlineTime";
        public const string SoundSwitch = nameof(SoundSwitch);
        public const string MusicSwitch = nameof(MusicSwitch);
        public const string VibrateSwitch = nameof(VibrateSwitch);
        public const string ScientificNotation = nameof(ScientificNotation);
        public const string BattleFailGiftTimes = nameof(BattleFailGiftTimes);
        public const string RolePos = nameof(RolePos);
        public const string EnemyPos = nameof(EnemyPos);
        public const string PetPos = nameof(PetPos);
        public const string BloodNumPos = nameof(BloodNumPos);
        public const string MoneyEndPos = nameof(MoneyEndPos);
        public const string MercenaryPos = nameof(MercenaryPos);
        public const string HeroShadowPos = nameof(HeroShadowPos);
        public const string ClickGodPos = nameof(ClickGodPos);
        public const string DoubleHitPos = nameof(DoubleHitPos);
        public const string GodPos = nameof(GodPos);
        public const string DropPos = nameof(DropPos);
        public const string AltarPos = nameof(AltarPos);
        public const string VipCardPos = nameof(VipCardPos);
        public const string CompleteTask = nameof(CompleteTask);
        /// <summary>
        /// GMTimeUtils.IsNewDay does not read this key; it keeps its day under "DayTime".
        /// </summary>
        public const string IsNewDay = nameof(IsNewDay);
    }
}
