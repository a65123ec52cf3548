/*
 * Builds resource paths by putting a name between a fixed folder and an extension. The name goes
 * in as given, and nothing checks that the file is there. AwaitShowEntity relies on
 * GetEntityAsset, so an entity's prefab must bear the name of its logic type.
 */
namespace Kestro;

/// <summary>The path of every kind of resource. No other code spells one out.</summary>
public static class AssetUtility
{
    private const string Main = "Assets/GameMain";
    private const string Root = $"{Main}/GMResources";
    private const string Rhythm = $"{Root}/RhythmData";

    /// <summary>
    /// Only Text gives txt; Bytes and OnlyTextInEditor both give bytes.
    /// </summary>
    public static string GetConfigAsset(string name, KSLoadType loadType) =>
        $"{Main}/Configs/{name}.{(loadType == KSLoadType.Text ? "txt" : "bytes")}";

    /// <summary>
    /// Without a load type the path leads elsewhere: to an asset under GMResources, not to the
    /// Configs folder beside it.
    /// </summary>
    public static string GetConfigAsset(string name) => $"{Root}/SerializeData/Config/{name}.asset";

    /// <summary>
    /// The form picks the folder as well as the extension: "Item" as Text is
    /// Assets/GameMain/GMResources/DataTables/Txt/Item.txt.
    /// </summary>
    public static string GetDataTableAsset(string name, KSLoadType loadType) =>
        loadType == KSLoadType.Text ? $"{Root}/DataTables/Txt/{name}.txt" : $"{Root}/DataTables/Bytes/{name}.bytes";

    /// <summary>
    /// The language is read at each call, so a path kept from before a change of language still
    /// names the old one. Localization must be set up first.
    /// </summary>
    public static string GetDictionaryAsset(string name, KSLoadType loadType) =>
        $"{Main}/Localization/{GameEntryBase.Localization.Language}/Dictionaries/{name}."
        + (loadType == KSLoadType.Text ? "xml" : "bytes");

    public static string GetFontAsset(string name) => $"{Root}/Fonts/{name}.otf";

    public static string GetSceneAsset(string name) => $"{Root}/Scenes/{name}.scene";

    /// <summary>
    /// The format is the extension without its dot, such as "mp3".
    /// </summary>
    public static string GetMusicAsset(string name, string format) => $"{Root}/Music/{name}.{format}";

    public static string GetSoundAsset(string name, string format) => $"{Root}/Sounds/{name}.{format}";

    public static string GetEntityAsset(string name) => $"{Root}/Entities/{name}.prefab";

    public static string GetUIFormAsset(string name) => $"{Root}/UI/Prefabs/{name}.prefab";

    public static string GetUISpriteAsset(string name) => $"{Root}/UI/Sprites/{name}.png";

    /// <summary>
    /// Starts one folder above the sprites: "Sprites/Star" here equals "Star" in GetUISpriteAsset.
    /// </summary>
    public static string GetUIAsset(string name) => $"{Root}/UI/{name}.png";

    /// <summary>
    /// With isOther the name counts from GMResources itself, and can bring its own subfolder.
    /// </summary>
    public static string GetMaterialAsset(string name, bool isOther) =>
        isOther ? $"{Root}/{name}.mat" : $"{Root}/Materials/{name}.mat";

    public static string GetUIMaterialAsset(string name) => $"{Root}/UI/Materials/{name}.mat";

    public static string GetTextureAsset(string name) => $"{Root}/Textures/{name}.png";

    public static string GetUIEffectPrefabAsset(string name) => $"{Root}/effect/prefab/{name}.prefab";

    public static string GetAtlasAsset(string name) => $"{Root}/UI/Atlas/{name}.spriteatlas";

    public static string GetMapAsset(string name) => $"{Root}/SerializeData/Map/{name}.asset";

    public static string GetBarrageAsset(int id) => $"{Root}/SerializeData/BarrageData/BarrageData_{id}.asset";

    public static string GetRhythmAsset(string name, bool isLocal) =>
        (isLocal ? $"{Rhythm}/AudioFile/{name}" : FileUtils.GetCustomPath(name)) + ".asset";

    /// <summary>
    /// No extension is added, so the name must carry it.
    /// </summary>
    public static string GetVideoAsset(string name) => $"{Rhythm}/{name}";

    /// <summary>
    /// The upper-case extension matters where file names are case-sensitive.
    /// </summary>
    public static string GetModelAsset(string name) => $"{Root}/Actor/Model/{name}.FBX";

    public static string GetCameraMovementAsset(string name) => $"{Root}/SerializeData/CameraMovementInfo/{name}.asset";

    public static string GetAnimationAsset(string name) => $"{Root}/Actor/Animation/{name}.anim";

    public static string GetSkeletonAsset(string name) => $"{Root}/UI/Skeleton/{name}.prefab";

    public static string GetHotfixDLLAsset(string name) => $"{Root}/HotfixDLL/{name}.bytes";
}
