namespace Kestro.Hotfix;

/// <summary>
/// Plays sounds by their <see cref="SoundId"/>, unless the player has switched their group off. What needs no table,
/// such as muting, is in <see cref="Kestro.SoundExtension"/>.
/// </summary>
public static class SoundExtension
{
    public const string MusicGroupName = Kestro.SoundExtension.MusicGroupName;
    public const string SoundGroupName = Kestro.SoundExtension.SoundGroupName;
    public const string UISoundGroupName = Kestro.SoundExtension.UISoundGroupName;
    public const float FadeVolumeDuration = 1;

    private static readonly SoundPlayer Player = new(
        id => Config?[id], group => GameEntryBase.Setting.GetBool(Kestro.Constant.Setting.SoundGroupMuted(group)));

    public static IDataTable<GMSoundInfo>? Config => HotfixGameEntry.DataTable.GetDataTable<GMSoundInfo>();

    extension(SoundComponent sound)
    {
        /// <summary>Plays the sound in the group that its row's type names.</summary>
        public int? PlaySound(int soundId) => Player.PlaySound(sound, soundId);

        public int? PlayBattleSound(int soundId) => Player.PlaySound(sound, soundId);

        public int? PlayUISound(int soundId, bool isLoop = false) =>
            sound.PlaySoundById(soundId, isLoop, UISoundGroupName);

        public int? PlaySoundById(int soundId, bool isLoop, string groupName) =>
            Player.PlaySoundById(sound, soundId, isLoop, groupName);

        public void PlaySoundById(int soundId, SoundSource source, bool isPlay, bool isLoop) =>
            Player.PlaySoundById(sound, soundId, source, isPlay, isLoop);

        public int? PlayMusic(int musicId) => Player.PlayMusic(sound, musicId);

        public void StopMusic() => Player.StopMusic(sound);

        public bool IsPlayingMusic() => Player.IsPlayingMusic;

        public void PauseMusic() => Player.PauseMusic(sound);

        public void ResumeSound() => Player.ResumeSound(sound);

        public int? RestPlayMusic() => Player.RestPlayMusic(sound);
    }
}
