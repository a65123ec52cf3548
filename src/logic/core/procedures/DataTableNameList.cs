namespace Kestro.Hotfix;

public static class DataTableNameList
{
    /// <summary>The tables that are loaded before any screen opens.</summary>
    public static readonly string[] DataTableNames =
    [
        "EntityInfo", "GetCashInfo", "LevelRewardInfo", "MusicInfo", "PhotoInfo", "PlayerLevelInfo",
        "RedPacketAmountInfo", "SceneInfo", "SignRewardInfo", "SoundInfo", "UIFormInfo", "UISoundInfo", "WordInfo",
    ];
}
