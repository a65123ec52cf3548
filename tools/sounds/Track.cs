/*
 * Keeps one array of samples per channel and shapes them through calls that change this track and
 * return it, so that they chain. Their order matters: InRoom echoes only what has been added
 * before it, FoldedAt needs the ringing tail still in place, and AtLevel measures what the earlier
 * steps left.
 */
namespace Kestro.Sounds;

/// <summary>A mono or stereo recording that sounds are laid into.</summary>
internal sealed class Track(double seconds, int channelCount = 1)
{
    public const int Rate = 44100;

    public float[][] Channels { get; private set; } =
        [.. Enumerable.Range(0, channelCount).Select(_ => new float[Samples(seconds)])];

    public int Length => Channels[0].Length;
    public double Seconds => (double)Length / Rate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <param name="pan">From -1, left, to 1, right.</param>
    public Track Add(double at, float[] sound, double gain = 1, double pan = 0)
    {
        var start = Samples(at);
        for (var c = 0; c < channelCount; c++)
        {
            // The squares of the two shares add up to 1, so the power stays the same across the
            // pan: 0 gives each side 0.707.
            var share = channelCount == 1 ? 1 : Math.Sqrt((c == 0 ? 1 - pan : 1 + pan) / 2);
            for (var i = 0; i < sound.Length && start + i < Length; i++)
                Channels[c][start + i] += (float)(sound[i] * gain * share);
        }

        return this;
    }

    public Track InRoom(double wet, double decaySeconds)
    {
        for (var c = 0; c < channelCount; c++)
        {
            // The echo is as long as the channel, so ringing beyond the track's end is lost.
            var echo = Room.Echo(Channels[c], decaySeconds, side: c);
            for (var i = 0; i < Length; i++)
                Channels[c][i] += (float)(echo[i] * wet);
        }

        return this;
    }

    /// <summary>Cuts the track and lays what still rings after the cut over its beginning, so that it loops.</summary>
    public Track FoldedAt(double loopSeconds)
    {
        var loop = Samples(loopSeconds);
        foreach (var channel in Channels)
        {
            // With a loop of 100 samples, sample 250 lands on 50, so a long tail wraps repeatedly.
            for (var i = loop; i < channel.Length; i++)
                channel[i % loop] += channel[i];
        }

        Channels = [.. Channels.Select(channel => channel[..loop])];
        return this;
    }

    public Track FadedOut(double fadeSeconds)
    {
        var count = Samples(fadeSeconds);
        foreach (var channel in Channels)
        {
            // Runs backwards from the last sample, which is multiplied by 0.
            for (var i = 0; i < count; i++)
                channel[^(i + 1)] *= (1 - float.CosPi((float)i / count)) / 2;
        }

        return this;
    }

    /// <summary>Gives the loudest tenth of a second that level, in dB below full scale.</summary>
    public Track AtLevel(double decibels)
    {
        var window = Samples(0.1);
        var loudest = Channels.Max(channel => channel.Chunk(window).Max(part => part.Sum(s => s * s) / window));
        // The loudest value is a mean square, hence the root: at 0.04 the level is 0.2, and -20 dB
        // asks for 0.1, a gain of 0.5.
        var gain = (float)(Math.Pow(10, decibels / 20) / Math.Sqrt(loudest));
        Channels = [.. Channels.Select(channel => Array.ConvertAll(channel, sample => sample * gain))];
        return this;
    }
}
