namespace Kestro.Engine;

/// <summary>Plays one clip at a time on behalf of an object, and falls silent with it.</summary>
public sealed class SoundSource : Component
{
    private Voice? voice;

    public SoundClip? Clip { get; set; }
    public SoundBus? Bus { get; set => Change(ref field, value); }
    public float Volume { get; set => Change(ref field, value); } = 1;
    public float Pitch { get; set => Change(ref field, value); } = 1;
    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>The sound's rank among others, for its owner to go by. The mixer itself never drops a voice.</summary>
    public int Priority { get; set; } = 128;

    public bool IsPlaying => voice is { IsPlaying: true };

    /// <summary>Plays the clip from its start. Does nothing without a clip, or while not running.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        voice = new Voice(Clip);
        Apply();
        voice.Play();
    }

    public void Stop() => voice?.Stop();

    protected override void OnDisable() => Stop();

    private void Change<T>(ref T slot, T value)
    {
        slot = value;
        Apply();
    }

    private void Apply()
    {
        if (voice is not null)
            (voice.Bus, voice.Volume, voice.Pitch, voice.Loop) = (Bus, Volume, Pitch, Loop);
    }
}
