using NVorbis;

namespace Kestro.Engine;

/// <summary>
/// An Ogg Vorbis recording. A short one is decoded while it first plays and then kept; a long one is decoded
/// anew by each voice, a block at a time.
/// </summary>
public sealed class SoundClip
{
    private const float LongestKeptSeconds = 10;

    private readonly byte[] ogg;
    private readonly List<Vector2> kept = [];
    private IEnumerator<Vector2>? filling;

    /// <exception cref="InvalidDataException">The bytes are not an Ogg Vorbis recording.</exception>
    public SoundClip(byte[] ogg, string name = "")
    {
        (this.ogg, Name) = (ogg, name);
        try
        {
            using var reader = Open();
            (SampleRate, FrameCount) = (reader.SampleRate, reader.TotalSamples);
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or IOException)
        {
            throw new InvalidDataException($"The sound '{name}' is not an Ogg Vorbis file.", error);
        }

        if (FrameCount <= 0)
            throw new InvalidDataException($"The sound '{name}' is empty.");
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal int SampleRate { get; }
    internal long FrameCount { get; }

    /// <summary>The recording as left and right samples, over and over without a gap.</summary>
    internal IEnumerable<Vector2> Repeat()
    {
        while (true)
        {
            foreach (var frame in Length > LongestKeptSeconds ? Decode() : Recall())
                yield return frame;
        }
    }

    private IEnumerable<Vector2> Recall()
    {
        filling ??= Decode().GetEnumerator();
        for (var i = 0; i < FrameCount; i++)
        {
            if (i == kept.Count)
                kept.Add(filling.MoveNext() ? filling.Current : default);
            yield return kept[i];
        }
    }

    // Always FrameCount frames: silence stands in for whatever a damaged file lacks.
    private IEnumerable<Vector2> Decode()
    {
        using var reader = Open();
        var (channels, right) = (reader.Channels, Math.Min(1, reader.Channels - 1));
        var block = new float[1024 * channels];
        var (at, filled) = (0, 0);
        for (var left = FrameCount; left > 0; left--, at += channels)
        {
            if (at == filled)
                (at, filled) = (0, reader.ReadSamples(block, 0, block.Length));
            yield return at < filled ? new Vector2(block[at], block[at + right]) : default;
        }
    }

    private VorbisReader Open() => new(new MemoryStream(ogg, writable: false));
}
