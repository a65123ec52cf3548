namespace Kestro.Engine;

/// <summary>
/// A picture asked for an <see cref="Image"/>, put on when it arrives unless another has been set or asked for since.
/// </summary>
public readonly struct SpriteAsk
{
    private readonly Image image;
    private readonly int number;

    internal SpriteAsk(Image image, int number) => (this.image, this.number) = (image, number);

    /// <summary>No other picture has been set or asked for since, and the image is still there.</summary>
    public bool IsLatest => image.IsLatestAsk(number);

    /// <summary>Puts the picture on if this is still the latest ask, and says whether it did.</summary>
    public bool Put(Sprite? sprite)
    {
        if (!IsLatest)
            return false;
        image.Sprite = sprite;
        return true;
    }
}
