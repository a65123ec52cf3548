/*
 * Applies the stored and configured settings in OnEnter, then moves on to the splash procedure at
 * the first update. The order matters for two steps: InitCurrentVariant looks up the resource
 * variant by the language that InitLanguageSettings has just set. The helpers keep no state here
 * and write straight to the shared components and the configuration.
 */
using static Kestro.SoundExtension;

namespace Kestro;

/// <summary>
/// The first procedure: it applies what is stored and configured. It shows nothing and reads no network.
/// </summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    /// <summary>
    /// The fallback passed along when a sound group's stored volume is read.
    /// </summary>
    private const float DefaultVolume = 0.7f;

    /// <summary>
    /// Serves twice: it maps a language to its resource variant, and its keys decide which stored
    /// language may stay in the settings.
    /// </summary>
    private static readonly Dictionary<Language, string> Variants = new()
    {
        [Language.ChineseSimplified] = "zh-cn",
        [Language.ChineseTraditional] = "zh-tw",
        [Language.English] = "en-us",
        [Language.Korean] = "ko-kr",
    };

    private static SettingComponent Setting => GameEntryBase.Setting;

    protected override void OnEnter(IFsm fsm)
    {
        GameEntryBase.BuiltinData.InitBuildInfo();
        InitLanguageSettings();
        InitCurrentVariant();
        InitSoundSettings();
        InitServerAddress();
        HttpManager.Instance.OnSubscribeWebRequest();
    }

    protected override void OnUpdate(IFsm fsm, float elapseSeconds, float realElapseSeconds) =>
        ChangeState<ProcedureSplash>(fsm);

    private static void InitLanguageSettings()
    {
        // Both conditions must hold. Editor mode without a chosen language still goes through the
        // steps below.
        if (GameEntryBase.Base is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified })
            return;
        // Text that does not parse is left as stored. A stored "English" is kept as well, since it
        // has a variant, while a parsed language without one is overwritten.
        if (Enum.TryParse(Setting.GetString(Constant.Setting.Language), out Language stored)
            && !Variants.ContainsKey(stored))
        {
            Setting.SetString(Constant.Setting.Language, nameof(Language.ChineseSimplified));
            Setting.Save();
        }

        // The game's texts exist in no other language, whatever is stored.
        GameEntryBase.Localization.Language = Language.ChineseSimplified;
    }

    private static void InitCurrentVariant()
    {
        // The variant is left untouched in editor mode.
        if (GameEntryBase.Base.EditorResourceMode)
            return;
        // Outside editor mode the language was just set to simplified Chinese, which gives
        // "zh-cn". The fallback covers a language missing from the table.
        GameEntryBase.Resource.CurrentVariant =
            Variants.GetValueOrDefault(GameEntryBase.Localization.Language, Variants[Language.ChineseSimplified]);
    }

    private static void InitSoundSettings()
    {
        foreach (var group in (string[])[MusicGroupName, SoundGroupName, UISoundGroupName])
        {
            var muted = Setting.GetBool(Constant.Setting.SoundGroupMuted(group));
            var volume = Setting.GetFloat(Constant.Setting.SoundGroupVolume(group), DefaultVolume);
            GameEntryBase.Sound.Mute(group, muted);
            GameEntryBase.Sound.SetVolume(group, volume);
        }
    }

    /// <summary>
    /// Resolves only the address that the configured mode selects and writes it back into the
    /// shared configuration; the other one keeps its value.
    /// </summary>
    private static void InitServerAddress()
    {
        var config = GameEntry.GmConfig;
        if (config.IsOnlineUrl)
            config.ServerUrl = AppSettings.Resolve(config.NetConfigs["安卓正式地址"]);
        else
            config.TestServerUrl = AppSettings.Resolve(config.NetConfigs["安卓测试地址"]);
    }
}
