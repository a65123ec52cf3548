using SkiaSharp;

namespace Kestro.Engine;

/// <summary>An animated picture. Its frames are decoded as they are asked for, cheapest in order.</summary>
public sealed class VideoClip
{
    // Encoders write 0 for "as fast as is sensible".
    private const int ShortestMilliseconds = 20;

    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly SKBitmap pixels;
    private int decoded = -1;

    public VideoClip(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        codec = SKCodec.Create(data) ?? throw new InvalidDataException($"'{name}' is not an animated picture.");
        (Name, frames) = (name, codec.FrameCount > 0 ? codec.FrameInfo : [default]);
        pixels = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Length = frames.Sum(SecondsOf);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal int FrameAt(float seconds)
    {
        var index = 0;
        while (index < frames.Length - 1 && (seconds -= SecondsOf(frames[index])) >= 0)
            index++;
        return index;
    }

    internal Texture Decode(int index)
    {
        // A frame is mostly a change to the one before; given none, the codec works its way up from a whole one.
        var follows = index > 0 && decoded == index - 1 && frames[index].RequiredFrame == decoded;
        var frame = new SKCodecOptions(index, follows ? decoded : -1);
        var result = codec.GetPixels(pixels.Info, pixels.GetPixels(), frame);
        decoded = result == SKCodecResult.Success ? index : -1;
        return decoded == index
            ? new Texture(SKImage.FromPixelCopy(pixels.Info, pixels.GetPixels()))
            : throw new InvalidDataException($"Frame {index} of '{Name}' cannot be read: {result}.");
    }

    private static float SecondsOf(SKCodecFrameInfo frame) => Math.Max(frame.Duration, ShortestMilliseconds) / 1000f;
}
