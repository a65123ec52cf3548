/*
 * Gathers the fixed values that the logic module shares: commands kept out of the log, setting
 * keys, load priorities, UI group and layer names, image paths and a version number. Values that
 * the shell defines as well are taken from it through the Shell alias, so the two sides agree when
 * they are compiled together. A const is copied into its users at compile time, so a changed value
 * reaches them only when they are compiled again. The class is partial, and callers reach its
 * nested groups by name, as in Constant.AssetPriority.SceneAsset.
 */
using Shell = Kestro.Constant;

namespace Kestro.Hotfix;

public static partial class Constant
{
    /// <summary>The socket commands that come too often to be logged.</summary>
    public static readonly List<string> mBlack =
        ["10006", "10108", "10010", "10118", "10121", "40806", "50102", "51001", "51002", "51401"];

    /// <summary>
    /// Compares the whole text, so "10006" gives true while "1000" gives false.
    /// </summary>
    public static bool GetBlack(string command) => mBlack.Contains(command);

    /// <summary>Keys of the setting store.</summary>
    public static class Setting
    {
        public const string Language = Shell.Setting.Language;
        public const string QualityLevel = "Setting.QualityLevel";
        /// <summary>
        /// The placeholder takes a sound group's name: with "Music" it gives "Setting.MusicMuted",
        /// the same key as MusicMuted below. The pattern and the written-out keys must therefore
        /// change together, or one setting would be stored under two keys. The volume pattern works
        /// likewise.
        /// </summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
        public const string Vibrate = "Setting.Vibrate";
        public const string SwitchAnimation = "Setting.SwitchAnimation";
        public const string BossComing = "Setting.BossComing";
        public const string HurtValue = "Setting.HurtValue";
        public const string GoldValue = "Setting.GoldValue";
        /// <summary>
        /// Has no "Setting." prefix. Adding one would make a different key, under which a value
        /// stored earlier is not found.
        /// </summary>
        public const string IsIphoneX = "IsIphoneX";
    }

    /// <summary>Higher priorities load first.</summary>
    public static class AssetPriority
    {
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int MaterialAsset = 100;
        public const int MusicAsset = 20;
        /// <summary>
        /// Shares the lowest value here with HeroAsset, so a font at 50 or a table at 100 goes
        /// ahead of a scene.
        /// </summary>
        public const int SceneAsset = 0;
        public const int SoundAsset = 30;
        public const int UIFormAsset = 50;
        public const int UISoundAsset = 30;
        public const int HeroAsset = 0;
        public const int EnemyAsset = 30;
    }

    /// <summary>
    /// The launch scene's UI groups, from the bottom: puzzle, home, dialogs, tips, and what floats over all.
    /// </summary>
    public static class UIGroupName
    {
        public const string Default = "Default";
        public const string Middle = "Middle";
        public const string Top = "Top";
        public const string TopTop = "TopTop";
        public const string Overlay = "Overlay";
    }

    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string TargetableObjectLayerName = "TargetableObject";
        /// <summary>
        /// The ids come from the shell but the names above are written out here, so a renamed or
        /// renumbered layer needs both kept in step.
        /// </summary>
        public const int DefaultLayerId = Shell.Layer.DefaultLayerId;
        public const int UILayerId = Shell.Layer.UILayerId;
        public const int TargetableObjectLayerId = Shell.Layer.TargetableObjectLayerId;
        public const int MaxSortingOrder = Shell.Layer.MaxSortingOrder;
    }

    /// <summary>
    /// The frame paths are built once, and a frame's index is its quality's place in the list: 0
    /// gives "Common_Bg/common_bg_frame_cailiao" and 4 gives "Common_Bg/common_bg_frame_ssr".
    /// Reordering the qualities changes which frame an index gets, and an index above 5 throws.
    /// </summary>
    public static class ImgPath
    {
        /// <summary>The frames of goods, by quality.</summary>
        public static readonly string[] GoodsFrame = Array.ConvertAll(
            ["cailiao", "n", "r", "sr", "ssr", "sp"], (string quality) => $"Common_Bg/common_bg_frame_{quality}");
    }

    public static class CodeVersion
    {
        public const int MiniGame = 14;
    }

    // This game keeps nothing under keys of these three kinds.
    public static class Config;

    public static class DataNode;

    public static class ProcedureData;
}
