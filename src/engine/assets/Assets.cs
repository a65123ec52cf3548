namespace Kestro.Engine;

/// <summary>Turns resources into assets, by the extension of their path, and keeps each one that was loaded.</summary>
public static class Assets
{
    /// <summary>The resource folder that templates name their sprites, fonts and materials under.</summary>
    public const string Root = "Assets/GameMain/GMResources/";

    private static readonly Dictionary<string, object> Loaded = [];

    /// <summary>Where the build put the resources that ship with the program.</summary>
    public static string PackagedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Gives a resource's bytes, or null when there is none at that path.</summary>
    public static Func<string, byte[]?> Read { get; set; } = ReadPackaged;

    public static byte[]? ReadPackaged(string path)
    {
        var file = Path.Combine(PackagedFolder, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    /// <summary>The asset at a resource path, loaded at once; null when there is none.</summary>
    public static object? Find(string path)
    {
        if (!Loaded.TryGetValue(path, out var asset) && Read(path) is { } bytes)
            Loaded[path] = asset = Decode(path, bytes);
        return asset;
    }

    public static T Load<T>(string path) where T : class =>
        Find(path) as T ?? throw new FileNotFoundException($"There is no {typeof(T).Name} at '{path}'.");

    /// <summary>Lets go of a loaded asset, so that its next use reads the resource again.</summary>
    public static void Forget(string path) => Loaded.Remove(path);

    public static object Decode(string path, byte[] bytes)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return Path.GetExtension(path) switch
        {
            ".prefab" or ".scene" or ".FBX" => Template.Decode(name, bytes),
            ".spriteatlas" => SpriteAtlas.Decode(bytes),
            ".otf" => new Font(name, bytes),
            ".ogg" => new SoundClip(bytes, name),
            ".gif" => new VideoClip(name, bytes),
            ".mat" => new Material(name, new TextAsset(name, bytes).Text),
            ".png" => Texture.Decode(bytes) ?? throw new InvalidDataException($"'{path}' is not a picture."),
            _ => new TextAsset(name, bytes),
        };
    }
}
