using static Kestro.SoundExtension;

namespace Kestro;

/// <summary>
/// Plays the sounds of one table by id, and remembers its music. The shell and the logic module each have one.
/// A play returns the serial id, or null when nothing was started.
/// </summary>
/// <param name="isSwitchedOff">Whether the player has switched a group, given by name, off.</param>
public sealed class SoundPlayer(Func<int, ISoundRow?> findRow, Func<string, bool> isSwitchedOff)
{
    private const int MusicLoadPriority = 20;

    private static readonly PlaySoundParams MusicParams = new() { Loop = true, Priority = 64, FadeInSeconds = 1 };

    private readonly Dictionary<string, SoundClip> clips = [];
    private SoundGroup[] pausedGroups = [];
    private int? musicSerialId;
    private int musicId;

    public bool IsPlayingMusic => musicSerialId is not null;

    public int? PlayMusic(SoundComponent sound, int id)
    {
        if (isSwitchedOff(MusicGroupName))
            return null;
        StopMusic(sound);
        musicId = id;
        if (findRow(id) is { } row)
            musicSerialId = sound.PlaySound(PathOf(row.AssetName), MusicGroupName, MusicLoadPriority, MusicParams);
        return musicSerialId;
    }

    public int? RestPlayMusic(SoundComponent sound) => PlayMusic(sound, musicId);

    public void StopMusic(SoundComponent sound)
    {
        if (musicSerialId is not { } serialId)
            return;
        sound.StopSound(serialId);
        (musicId, musicSerialId) = (0, null);
    }

    /// <summary>Plays the sound in the group that its row's type names.</summary>
    public int? PlaySound(SoundComponent sound, int id) => findRow(id) switch
    {
        { Type: 1 } => PlayMusic(sound, id),
        { Type: 2 } row => PlaySoundById(sound, id, row.Loop, SoundGroupName),
        { Type: 3 } row => PlaySoundById(sound, id, row.Loop, UISoundGroupName),
        _ => null,
    };

    public int? PlaySoundById(SoundComponent sound, int id, bool isLoop, string groupName)
    {
        if ((groupName is SoundGroupName or UISoundGroupName && isSwitchedOff(groupName)) || findRow(id) is not { } row)
            return null;
        return sound.PlaySound(PathOf(row.AssetName), groupName, SoundLoadPriority, ParamsOf(row, isLoop));
    }

    /// <summary>Puts the sound on a source of the caller's, which then follows the group "Sound".</summary>
    public void PlaySoundById(SoundComponent sound, int id, SoundSource source, bool isPlay, bool isLoop)
    {
        source.Bus = sound.GetSoundGroup(SoundGroupName)?.Bus;
        if (findRow(id) is not { } row)
            return;
        if (clips.TryGetValue(row.AssetName, out var known))
            Apply(known);
        else
            GameEntryBase.Resource.LoadAsset<SoundClip>(PathOf(row.AssetName), Apply, failed: _ => { });

        void Apply(SoundClip clip)
        {
            clips.TryAdd(row.AssetName, clip);
            SetAudioClip(source, clips[row.AssetName], ParamsOf(row, isLoop), isPlay);
        }
    }

    /// <summary>Pauses the music and turns every group down to nothing.</summary>
    public void PauseMusic(SoundComponent sound)
    {
        if (musicSerialId is { } serialId)
            sound.PauseSound(serialId);
        pausedGroups = sound.GetAllSoundGroups();
        Array.ForEach(pausedGroups, group => group.Volume = 0);
    }

    /// <summary>After a pause: turns every group up to full volume and starts the music afresh.</summary>
    public void ResumeSound(SoundComponent sound)
    {
        Array.ForEach(pausedGroups, group => group.Volume = 1);
        if (pausedGroups.Length > 0 && IsPlayingMusic)
            RestPlayMusic(sound);
    }

    private static PlaySoundParams ParamsOf(ISoundRow row, bool isLoop) =>
        new() { Loop = isLoop, VolumeInSoundGroup = row.Volume };
}
