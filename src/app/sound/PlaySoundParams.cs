namespace Kestro.App;

public sealed record PlaySoundParams
{
    public bool Loop { get; init; }

    /// <summary>In a full group a sound takes the place of one whose priority is no higher.</summary>
    public int Priority { get; init; }

    public float VolumeInSoundGroup { get; init; } = 1;
    public float FadeInSeconds { get; init; }
    public float Pitch { get; init; } = 1;
}
