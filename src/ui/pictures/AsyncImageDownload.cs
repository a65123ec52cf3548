using System.Collections;
using System.Security.Cryptography;
using System.Text;

/// <summary>
/// Shows pictures from the network, and keeps them in files from run to run. Only what could be decoded is kept;
/// after a failure the image goes on showing the placeholder.
/// </summary>
public sealed class AsyncImageDownload : Component
{
    private readonly Dictionary<string, Sprite> sprites = [];

    public static AsyncImageDownload Instance => field ??= Create();

    /// <summary>Shown while a picture loads.</summary>
    public Sprite? placeholder { get; set; }

    /// <summary>The folder of the files, ending in a slash.</summary>
    public static string path => Device.DataFolder + "/ImageCache/";

    public static AsyncImageDownload GetInstance() => Instance;

    public bool Init()
    {
        Directory.CreateDirectory(path);
        placeholder ??= Assets.Load<SpriteAtlas>(SpriteAtlas.PathOf("CommonAtlas")).GetSprite("placeholder");
        return true;
    }

    /// <summary>Shows the placeholder until the picture is there, unless another is asked for meanwhile.</summary>
    public void SetAsyncImage(string url, Image image)
    {
        image.Sprite = placeholder;
        var ask = image.AskForSprite();
        StartRoutine(File.Exists(FileOf(url)) ? LoadLocalImage(url, ask) : LoadNetworkImage(url, ask));
    }

    /// <summary>Steps that fetch the picture's file, unless it is there.</summary>
    public IEnumerator DownloadImage(string url)
    {
        if (!File.Exists(FileOf(url)))
            yield return LoadNetworkImage(url, ask: null);
    }

    public IEnumerator LoadNetworkImage(string url, SpriteAsk? ask)
    {
        Log.Info($"downloading new image :{path}{HashOf(url)}");
        var call = WebCall.Get(url).Send();
        while (!call.IsDone)
            yield return null;
        if (Texture.Decode(call.Body) is not { } texture)
        {
            Log.Warning($"There is no picture at '{url}'. {call.Error}");
            yield break;
        }

        sprites[url] = new Sprite(texture);
        ask?.Put(sprites[url]);
        AtomicFile.Write(FileOf(url), texture.ToPng());
    }

    /// <summary>A file that turns out to be damaged is fetched again.</summary>
    public IEnumerator LoadLocalImage(string url, SpriteAsk ask)
    {
        var file = FileOf(url);
        Log.Info($"getting local image: file:///{file}");
        if (!sprites.ContainsKey(url))
        {
            var read = MainThread.InBackground(() => Texture.Decode(File.ReadAllBytes(file)));
            yield return read;
            if (read is { IsCompletedSuccessfully: true, Result: { } texture })
                sprites[url] = new Sprite(texture);
        }

        if (sprites.TryGetValue(url, out var sprite))
            ask.Put(sprite);
        else
            yield return LoadNetworkImage(url, ask);
    }

    private static AsyncImageDownload Create()
    {
        var loader = new SceneObject("AsyncImageLoad") { OutlivesScenes = true }.Add<AsyncImageDownload>();
        loader.Init();
        return loader;
    }

    // Not the text's own hash code, which differs from run to run.
    private static int HashOf(string url) => BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    private static string FileOf(string url) => $"{path}{HashOf(url)}.png";
}
