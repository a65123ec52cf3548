namespace Kestro.App;

/// <summary>Plays sound resources in groups. A serial id names a sound from the request to its end.</summary>
public sealed class SoundComponent : AppComponent
{
    // For each sound that is still loading, whether it is to start paused.
    private readonly Dictionary<int, bool> loading = [];
    private readonly Dictionary<int, Voice> voices = [];
    private int lastSerialId;

    /// <summary>The groups' names, separated by spaces.</summary>
    public string GroupNames { get; set; } = "Music Sound UISound";

    private SoundGroup[] Groups => field ??=
        [.. GroupNames.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => new SoundGroup(name))];

    public SoundGroup? GetSoundGroup(string? name) => Array.Find(Groups, group => group.Name == name);

    public SoundGroup[] GetAllSoundGroups() => [.. Groups];

    /// <summary>Plays the sound once it has loaded. An unknown group or a failed load is logged.</summary>
    public int PlaySound(string assetName, string groupName, int loadPriority = 0, PlaySoundParams? how = null)
    {
        var serialId = ++lastSerialId;
        loading.Add(serialId, false);
        if (GetSoundGroup(groupName) is { } group)
        {
            Require<ResourceComponent>().LoadAsset<SoundClip>(
                assetName, clip => Start(serialId, group, clip, how ?? new()), Fail, loadPriority);
        }
        else
            Fail($"There is no sound group '{groupName}'.");
        return serialId;

        void Fail(string error)
        {
            loading.Remove(serialId);
            Log.Error(error);
        }
    }

    /// <summary>Stops the sound, or keeps it from starting. False when it was already over.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0)
    {
        if (loading.Remove(serialId))
            return true;
        if (voices.GetValueOrDefault(serialId) is not { IsPlaying: true } voice)
            return false;
        // A paused voice stands still, so it would never reach the end of a fade.
        voice.Stop(voice.Paused ? 0 : fadeOutSeconds);
        return true;
    }

    public void PauseSound(int serialId)
    {
        if (loading.ContainsKey(serialId))
            loading[serialId] = true;
        else if (voices.TryGetValue(serialId, out var voice))
            voice.Paused = true;
    }

    protected override void OnDestroy()
    {
        foreach (var voice in voices.Values)
            voice.Stop();
        base.OnDestroy();
    }

    private void Start(int serialId, SoundGroup group, SoundClip clip, PlaySoundParams how)
    {
        foreach (var (id, _) in voices.Where(sound => !sound.Value.IsPlaying))
            voices.Remove(id);
        if (!loading.Remove(serialId, out var paused) || group.Play(clip, how) is not { } voice)
            return;
        voice.Paused = paused;
        voices.Add(serialId, voice);
    }
}
