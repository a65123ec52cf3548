namespace Kestro.Engine;

/// <summary>One playing of a clip. Set it up, then <see cref="Play"/> it.</summary>
public sealed class Voice(SoundClip clip)
{
    // Loudness never jumps, because a jump is heard as a click: a full swing takes 8 ms.
    private const float GainStep = 1 / (0.008f * Mixer.SampleRate);

    private IEnumerator<Vector2>? frames;
    private long framesRead;
    private Vector2 earlier;
    private Vector2 later;
    private double position;
    private float gain;
    private float fade;
    private float fadePerSecond;

    public SoundClip Clip => clip;
    public SoundBus? Bus { get; set; }
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Paused { get; set; }

    /// <summary>The speed, and with it the pitch: 2 is an octave up.</summary>
    public float Pitch { get; set => field = value > 0 ? Math.Min(value, 8) : 0; } = 1;

    /// <summary>Started and neither ended nor faded out; a paused voice still counts.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The volume that reaches the speakers, with the bus and any fade counted in.</summary>
    public float Loudness => !IsPlaying || Paused || Mixer.Paused || Bus is { Muted: true }
        ? 0
        : Math.Clamp(Volume * (Bus?.Volume ?? 1), 0, 1) * fade;

    internal bool IsSpent => !IsPlaying && gain == 0;

    private bool IsHalted => gain == 0 && (!IsPlaying || Paused || Mixer.Paused);

    /// <summary>Plays the clip from its start.</summary>
    public void Play(float fadeInSeconds = 0)
    {
        lock (Mixer.Gate)
        {
            (frames, position, IsPlaying) = (null, 0, true);
            (fade, fadePerSecond) = fadeInSeconds > 0 ? (0, 1 / fadeInSeconds) : (1f, 0f);
            gain = Loudness;
            Mixer.Add(this);
        }
    }

    public void Stop(float fadeOutSeconds = 0)
    {
        lock (Mixer.Gate)
        {
            if (fadeOutSeconds > 0)
                fadePerSecond = -1 / fadeOutSeconds;
            else
                IsPlaying = false;
        }
    }

    internal void AddTo(Span<Vector2> output)
    {
        for (var i = 0; i < output.Length && !IsHalted; i++)
        {
            output[i] += Sample() * gain;
            gain = Math.Clamp(Loudness, gain - GainStep, gain + GainStep);
            Advance(1.0 / Mixer.SampleRate, Pitch * ((double)clip.SampleRate / Mixer.SampleRate));
        }
    }

    internal void Skip(double seconds)
    {
        (frames, gain) = (null, 0);
        if (!IsHalted)
            Advance(seconds, seconds * Pitch * clip.SampleRate);
    }

    internal void Cut() => (IsPlaying, gain) = (false, 0);

    private void Advance(double seconds, double clipFrames)
    {
        position += clipFrames;
        fade = Math.Clamp(fade + fadePerSecond * (float)seconds, 0, 1);
        if (fade == 0 && fadePerSecond < 0)
            IsPlaying = false;
        if (position < clip.FrameCount)
            return;
        position %= clip.FrameCount;
        framesRead -= clip.FrameCount;
        if (!Loop)
            Cut();
    }

    private Vector2 Sample()
    {
        if (frames is null)
            (frames, framesRead) = (clip.Repeat().GetEnumerator(), 0);
        for (; framesRead < (long)position + 2 && frames.MoveNext(); framesRead++)
            (earlier, later) = (later, frames.Current);
        return Vector2.Lerp(earlier, later, (float)(position - Math.Floor(position)));
    }
}
