namespace Kestro.App;

/// <summary>Sounds that share a mute switch and a volume.</summary>
public sealed class SoundGroup(string name)
{
    private const int MostAtOnce = 12;

    private readonly List<(Voice Voice, int Priority)> playing = [];

    public string Name => name;

    /// <summary>Where the group's sounds go, and any other sound that should follow its switch and volume.</summary>
    public SoundBus Bus { get; } = new(name);

    public bool Mute
    {
        get => Bus.Muted;
        set => Bus.Muted = value;
    }

    public float Volume
    {
        get => Bus.Volume;
        set => Bus.Volume = value;
    }

    /// <summary>Starts the clip; null when the group is full of more important sounds.</summary>
    internal Voice? Play(SoundClip clip, PlaySoundParams how)
    {
        playing.RemoveAll(sound => !sound.Voice.IsPlaying);
        if (playing.Count >= MostAtOnce)
        {
            var least = playing.MinBy(sound => sound.Priority);
            if (least.Priority > how.Priority)
                return null;
            least.Voice.Stop();
        }

        var voice = new Voice(clip) { Bus = Bus, Loop = how.Loop, Volume = how.VolumeInSoundGroup, Pitch = how.Pitch };
        playing.Add((voice, how.Priority));
        voice.Play(how.FadeInSeconds);
        return voice;
    }
}
