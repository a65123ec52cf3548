using System.Runtime.InteropServices;

namespace Kestro.Engine;

/// <summary>
/// Sums the playing voices. A host with a sound device pulls <see cref="Mix"/>, from any thread;
/// a host without one calls <see cref="Skip"/> each frame.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private static readonly List<Voice> Voices = [];

    /// <summary>Holds every voice where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>The voices that are playing now, oldest first.</summary>
    public static List<Voice> Playing
    {
        get
        {
            lock (Gate)
                return Voices.FindAll(static voice => voice.IsPlaying);
        }
    }

    internal static Lock Gate { get; } = new();

    /// <summary>Fills the buffer with the next samples, left and right in turn, each from -1 to 1.</summary>
    public static void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                AddGuarded(voice, MemoryMarshal.Cast<float, Vector2>(samples));
            Voices.RemoveAll(static voice => voice.IsSpent);
        }

        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    /// <summary>Lets time pass for the voices without decoding anything.</summary>
    public static void Skip(double seconds)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.Skip(seconds);
            Voices.RemoveAll(static voice => voice.IsSpent);
        }
    }

    internal static void Add(Voice voice)
    {
        if (!Voices.Contains(voice))
            Voices.Add(voice);
    }

    // An exception on the device's thread would end the process; a damaged file only ends its voice.
    private static void AddGuarded(Voice voice, Span<Vector2> output)
    {
        try
        {
            voice.AddTo(output);
        }
        catch (Exception error)
        {
            voice.Cut();
            MainThread.Post(() => Log.Exception(error));
        }
    }

    // Many sounds at once are squeezed into the last fifth of the range instead of being clipped.
    private static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
