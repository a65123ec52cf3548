/*
 * Lists sprite atlases by bare name, without path or extension; a new atlas needs an entry here to
 * be loaded ahead of the screens.
 */
namespace Kestro.Hotfix;

public static class AtlasNameList
{
    /// <summary>The sprite atlases that are loaded before any screen opens.</summary>
    public static readonly string[] AtlasNames =
    [
        "9SpriteAtlas", "AntiAddictionAtlas", "ButtonAtlas", "ContributeRecordFormAtlas", "GetCashFormAtlas",
        "HomeFormAtlas", "LevelRedPacketFormAtlas", "LoadingAtlas", "MakeWordFormAtlas", "PersonalCenterAtlas",
        "RedPacketFormAtlas", "SavePotFormAtlas", "SettingFormAtlas", "ShareAtlas", "SignAtlas", "TurntableFormAtlas",
        "WordInfoAtlas",
    ];
}
