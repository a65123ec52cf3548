/*
 * Moves one playing through time for an Armature, which calls Advance once a frame. Each call
 * shifts the fade weight, queues the events that came due, and adds the tracks' values to bone
 * channels shared with other states. The Armature applies those channels and delivers the events
 * only after its states have advanced.
 */
namespace Kestro.Engine;

/// <summary>One playing of an animation. Once complete it holds its last pose, until another fades it out.</summary>
public sealed class ArmatureState
{
    private readonly Armature armature;
    private readonly (BoneChannel Channel, ArmatureKey[] Keys)[] tracks;
    private readonly ArmatureKey[] cues;
    private readonly float length;
    private readonly int playTimes;
    private float fadeSeconds;
    private float weight;
    private float time;
    private int runs;
    private int nextCue;
    private bool started;

    /// <summary>
    /// Needs at least one key, in order of time, because the last one sets the length.
    /// </summary>
    internal ArmatureState(Armature armature, ArmatureKey[] keys, int playTimes, float fadeSeconds)
    {
        (this.armature, this.playTimes, this.fadeSeconds) = (armature, playTimes, fadeSeconds);
        (Name, length) = (keys[0].Animation, keys[^1].Time);
        cues = Array.FindAll(keys, key => key.Event != "");
        tracks = [.. keys.Except(cues).GroupBy(armature.ChannelOf).Select(track => (track.Key, track.ToArray()))];
    }

    public string Name { get; }
    public int Layer { get; internal init; }
    public string? Group { get; internal init; }
    public bool IsCompleted { get; private set; }
    public bool IsFadingOut { get; private set; }

    internal bool IsGone => IsFadingOut && weight == 0;

    internal void FadeOut(float seconds) => (IsFadingOut, fadeSeconds) = (true, seconds);

    internal void Advance(float seconds)
    {
        // With a fade of 0.2 seconds, a frame of 0.05 moves the weight by 0.25; without a fade it
        // goes the whole way at once.
        var step = fadeSeconds > 0 ? seconds / fadeSeconds : 1;
        weight = Math.Clamp(weight + (IsFadingOut ? -step : step), 0, 1);
        if (!started)
            Raise(ArmatureEvent.Start);
        started = true;
        if (!IsCompleted)
            Play(seconds);
        foreach (var (channel, keys) in tracks)
            channel.Mix(keys, time, weight);
    }

    private void Play(float seconds)
    {
        time += seconds;
        RaiseDueCues();
        while (time >= length)
        {
            // The count is at least 1 when compared, so a playTimes of 0 loops. An animation
            // without length completes at once, or this loop would not end.
            IsCompleted = ++runs == playTimes || length <= 0;
            if (IsCompleted)
            {
                Raise(ArmatureEvent.Complete);
                return;
            }

            (time, nextCue) = (time - length, 0);
            // The leftover time may already reach cues of the new run: at length 1, a time of 2.3
            // wraps twice, to 0.3.
            RaiseDueCues();
        }
    }

    private void RaiseDueCues()
    {
        while (nextCue < cues.Length && cues[nextCue].Time <= time)
            Raise(ArmatureEvent.Frame, cues[nextCue++].Event);
    }

    // An animation that has been replaced must not set off what was meant to follow it.
    private void Raise(string type, string name = "")
    {
        if (!IsFadingOut)
            armature.Queue(type, new ArmatureEvent(this, name));
    }
}
