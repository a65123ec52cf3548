/*
 * Adds group settings and playing by id to SoundComponent. Mute and SetVolume change the live
 * group, then save the value under the group's name. Playing by id and the control of music go to
 * one static SoundPlayer, so the remembered music is shared, whichever component is passed. That
 * player reads its switches from GMDictionaryData, not from the settings that Mute writes.
 */
namespace Kestro;

/// <summary>The sound groups' switches and volumes, and sounds by their id in the shell's own table.</summary>
public static class SoundExtension
{
    public const string MusicGroupName = "Music";
    public const string SoundGroupName = "Sound";
    public const string UISoundGroupName = "UISound";

    internal const int SoundLoadPriority = 30;

    private const int MiddleSourcePriority = 128;

    /// <summary>
    /// Both lambdas look their value up at each call, so nothing is held from start-up. Only 0
    /// counts as switched off. "Music" gives the key "MusicSwitch", but "Sound" has a key of its
    /// own.
    /// </summary>
    private static readonly SoundPlayer Player = new(
        id => GameEntryBase.DataTable.Tables.GetDataTable<GMSoundInfo>()?[id],
        group => GMDictionaryData.Instance
            .GetInt(group == SoundGroupName ? "GamingSoundSwitch" : $"{group}Switch", 1) == 0);

    public static void SetAudioClip(SoundSource source, SoundClip clip, PlaySoundParams how, bool isPlay)
    {
        (source.Clip, source.Priority) = (clip, how.Priority + MiddleSourcePriority);
        (source.Loop, source.Pitch, source.Volume) = (how.Loop, how.Pitch, how.VolumeInSoundGroup);
        // Otherwise the source is only set up, and the caller starts it.
        if (isPlay)
            source.Play();
    }

    extension(SoundComponent sound)
    {
        /// <summary>Sets the group's switch and saves it. An unknown group is ignored.</summary>
        public void Mute(string? groupName, bool mute)
        {
            if (sound.GetSoundGroup(groupName) is not { } group)
                return;
            group.Mute = mute;
            GameEntryBase.Setting.SetBool(Constant.Setting.SoundGroupMuted(group.Name), mute);
            GameEntryBase.Setting.Save();
        }

        /// <summary>Sets the group's volume and saves it. An unknown group is ignored.</summary>
        public void SetVolume(string? groupName, float volume)
        {
            if (sound.GetSoundGroup(groupName) is not { } group)
                return;
            group.Volume = volume;
            GameEntryBase.Setting.SetFloat(Constant.Setting.SoundGroupVolume(group.Name), volume);
            GameEntryBase.Setting.Save();
        }

        // An unknown group counts as muted, and GetVolume gives 0 for it.
        public bool IsMuted(string? groupName) => sound.GetSoundGroup(groupName)?.Mute ?? true;

        public float GetVolume(string? groupName) => sound.GetSoundGroup(groupName)?.Volume ?? 0;

        /// <summary>Stops the sound that the variable names, if any, and empties the variable.</summary>
        public bool StopSound(ref int? serialId)
        {
            var stopped = serialId is { } id && sound.StopSound(id);
            // Emptied even if nothing was stopped, so that a stale id is not used again.
            serialId = null;
            return stopped;
        }

        /// <summary>Plays a sound file that no table lists.</summary>
        public int? PlaySpecialSound(string assetName, float pitch, float volume, bool isLoop) => sound.PlaySound(
            PathOf(assetName),
            SoundGroupName,
            SoundLoadPriority,
            new PlaySoundParams { Loop = isLoop, VolumeInSoundGroup = volume, Pitch = pitch });

        // Stays true through a pause, since only the remembered serial id is checked.
        public bool IsPlayingMusic() => Player.IsPlayingMusic;

        public int? PlayMusic(int musicId) => Player.PlayMusic(sound, musicId);

        // Starts the remembered music from its beginning. StopMusic sets the remembered id to 0,
        // so after it this looks up row 0.
        public int? RestPlayMusic() => Player.RestPlayMusic(sound);

        public void StopMusic() => Player.StopMusic(sound);

        public void PauseMusic() => Player.PauseMusic(sound);

        public void ResumeSound() => Player.ResumeSound(sound);

        public int? PlaySound(int soundId) => Player.PlaySound(sound, soundId);

        // The argument decides about looping here, whereas PlaySound takes both loop and group
        // from the row.
        public int? PlayUISound(int soundId, bool isLoop = false) =>
            Player.PlaySoundById(sound, soundId, isLoop, UISoundGroupName);

        // The switch is checked only for "Sound" and "UISound"; another group's name passes
        // without it.
        public int? PlaySoundById(int soundId, bool isLoop, string groupName) =>
            Player.PlaySoundById(sound, soundId, isLoop, groupName);

        // A clip not yet kept is loaded first, so the source may get it, and start, after the call
        // returns.
        public void PlaySoundById(int soundId, SoundSource source, bool isPlay, bool isLoop) =>
            Player.PlaySoundById(sound, soundId, source, isPlay, isLoop);
    }

    internal static string PathOf(string assetName) => AssetUtility.GetSoundAsset(assetName, "ogg");
}
