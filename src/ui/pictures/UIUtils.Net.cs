namespace Kestro;

// Pictures from the network. One that cannot be decoded counts as a failed download.
public static partial class UIUtils
{
    private static readonly Dictionary<string, Sprite> Sprites = [];

    public static void AddSprite(string url, Sprite sprite) => Sprites[url] = sprite;

    public static Sprite? GetSprite(string url) => Sprites.GetValueOrDefault(url);

    /// <summary>Hands over the address's picture: within the call when it is known, else after a download.</summary>
    public static void GetNetSprite(string url, Action<Sprite>? onSucceed, Action? onFail = null)
    {
        if (GetSprite(url) is { } known)
        {
            onSucceed?.Invoke(known);
            return;
        }

        NetService.Instance.CustomRequest(
            new CustomWebRequest(url, reply => Decode(reply.ResponseBytes), _ => onFail?.Invoke()));

        void Decode(byte[] body)
        {
            if (Texture.Decode(body) is not { } texture)
            {
                onFail?.Invoke();
                return;
            }

            AddSprite(url, new Sprite(texture));
            onSucceed?.Invoke(Sprites[url]);
        }
    }

    /// <summary>Hides the image until the picture is there. Without an address nothing happens at all.</summary>
    public static void GetNetImage(string? url, Image image, Action<Sprite>? onSucceed = null, Action? onFail = null) =>
        GetNetImage(url, image, onSucceed, onFail, fallBack: null);

    /// <summary>Falls back on a single sprite.</summary>
    public static void GetNetImage(
        string? url, Image image, string defaultPath, Action<Sprite>? onSucceed, Action? onFail) =>
        GetNetImage(url, image, onSucceed, onFail, () => ReplaceUIImage(image, defaultPath));

    /// <summary>Falls back on a sprite of an atlas.</summary>
    public static void GetNetImage(
        string? url, Image image, string atlas, string sprite, Action<Sprite>? onSucceed, Action? onFail) =>
        GetNetImage(url, image, onSucceed, onFail, () => ReplaceImageInAtlas(image, $"{atlas}/{sprite}"));

    /// <param name="fallBack">Puts another picture on after a failed download, unless one was asked for since.</param>
    private static void GetNetImage(
        string? url, Image image, Action<Sprite>? onSucceed, Action? onFail, Action? fallBack)
    {
        if (string.IsNullOrEmpty(url))
            return;
        image.Enabled = false;
        var ask = image.AskForSprite();
        Action<Sprite> show = sprite => Show(ask, image, sprite);
        GetNetSprite(url, show + onSucceed, () =>
        {
            onFail?.Invoke();
            if (ask.IsLatest)
                fallBack?.Invoke();
        });
    }
}
