namespace Kestro;

/// <summary>
/// Puts pictures on widgets. What was loaded once is kept and applied within the call; an image whose picture is still
/// loading is hidden until it arrives, and stays hidden if it never does. An image shows the last picture asked for,
/// whichever load ends first.
/// </summary>
public static partial class UIUtils
{
    public const string SkillAtlas = "SkillAtlas";
    public const string SkinIconAtlas = "SkinIconAtlas";
    public const string TaskIconAtlas = "TaskIconAtlas";
    public const string StoreAtlas = "StoreAtlas";
    public const string GemIconAtlas = "GemIconAtlas";

    private const string GrayMaterialName = "GrayImage";

    private static readonly Dictionary<string, SpriteAtlas> AtlasDict = [];
    private static readonly Dictionary<string, Sprite> SpriteDict = [];
    private static Material? GrayMaterial;

    /// <summary>Forgets the loaded atlases, sprites and material, but not the downloaded pictures.</summary>
    public static void Init()
    {
        SpriteDict.Clear();
        AtlasDict.Clear();
        GrayMaterial = null;
    }

    public static void ReplaceImageInAtlas(SceneObject target, string path, bool setNativeSize = false) =>
        ReplaceImageInAtlas(target.Require<Image>(), path, setNativeSize);

    /// <param name="path">The atlas's name, a slash and the sprite's name.</param>
    public static void ReplaceImageInAtlas(Image image, string path, bool setNativeSize = false)
    {
        var (names, ask) = (path.Split('/'), image.AskForSprite());
        image.Enabled = AtlasDict.ContainsKey(names[0]);
        ReplaceAtlas(names[0], atlas => Show(ask, image, atlas.GetSprite(names[^1]), setNativeSize));
    }

    public static void ReplaceAtlas(string atlasName, Action<SpriteAtlas> callback) =>
        Fetch(AtlasDict, atlasName, AssetUtility.GetAtlasAsset(atlasName), (SpriteAtlas atlas) => atlas, callback);

    public static void ReplaceUIImage(
        SceneObject target, string path, bool setNativeSize = false, bool isTextures = false) =>
        ReplaceUIImage(target.Require<Image>(), path, setNativeSize, isTextures);

    /// <param name="isTextures">Whether the picture is among the textures rather than the UI's single sprites.</param>
    public static void ReplaceUIImage(Image image, string path, bool setNativeSize = false, bool isTextures = false)
    {
        var ask = image.AskForSprite();
        image.Enabled = SpriteDict.ContainsKey(path);
        var assetPath = isTextures ? AssetUtility.GetTextureAsset(path) : AssetUtility.GetUISpriteAsset(path);
        FetchSprite(path, assetPath, sprite => Show(ask, image, sprite, setNativeSize));
    }

    /// <summary>
    /// Changes the picture of something in the world, which keeps its old one while the new one loads.
    /// </summary>
    public static void ReplaceSpriteRenderer(Image renderer, string path)
    {
        var ask = renderer.AskForSprite();
        FetchSprite(path, AssetUtility.GetUIAsset(path), sprite => ask.Put(sprite));
    }

    public static void SetGray(SceneObject root, bool gray) =>
        root.GetAllBelow<Image>(includeInactive: true).ForEach(image => SetGray(image, gray));

    public static void SetGray(Image image, bool gray)
    {
        if (!gray)
            image.Material = null;
        else if (image.Material?.Name != GrayMaterialName)
            ReplaceImageMaterial(image, GrayMaterialName);
    }

    /// <summary>
    /// Only one UI material is kept: the first that loads serves every later call, whatever it names.
    /// </summary>
    public static void ReplaceImageMaterial(Image image, string name)
    {
        if (GrayMaterial is not null)
            image.Material = GrayMaterial;
        else
            Load<Material>(AssetUtility.GetUIMaterialAsset(name), loaded => image.Material = GrayMaterial ??= loaded);
    }

    private static void Show(SpriteAsk ask, Image image, Sprite? sprite, bool setNativeSize = false)
    {
        if (!ask.Put(sprite))
            return;
        image.Enabled = true;
        if (setNativeSize)
            image.SetNativeSize();
    }

    private static void FetchSprite(string name, string assetPath, Action<Sprite> take) =>
        Fetch(SpriteDict, name, assetPath, (Texture texture) => new Sprite(texture, name), take);

    private static void Fetch<TAsset, TKept>(
        Dictionary<string, TKept> cache, string name, string assetPath, Func<TAsset, TKept> keep, Action<TKept> take)
    {
        if (cache.TryGetValue(name, out var kept))
        {
            take(kept);
            return;
        }

        Load<TAsset>(assetPath, asset =>
        {
            cache.TryAdd(name, keep(asset));
            take(cache[name]);
        });
    }

    private static void Load<T>(string assetPath, Action<T> loaded) =>
        GameEntryBase.Resource.LoadAsset(assetPath, loaded, failed: _ => { });
}
