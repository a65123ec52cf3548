namespace Kestro.Engine;

/// <summary>
/// Plays one state at a time. A state is all the <see cref="Animate"/> components on this object and below it that
/// carry its name.
/// </summary>
public sealed class Animator : Component
{
    private List<Animate> playing = [];

    /// <summary>Empty until a state is played, and again once the object has been inactive.</summary>
    public string State { get; private set; } = "";

    /// <summary>How many seconds one run of the state takes.</summary>
    public float Length => playing.Select(motion => motion.Delay + motion.Seconds).DefaultIfEmpty().Max();

    public bool Loops => playing.Exists(motion => motion.Repeat != Repeat.Once);

    /// <summary>Takes back what the last state did, and plays this one from its start.</summary>
    public void Play(string state)
    {
        foreach (var motion in playing)
            motion.Rewind();
        State = state;
        playing = state == "" ? [] : Owner.GetAllBelow<Animate>(includeInactive: true).FindAll(m => m.State == state);
        playing.ForEach(motion => motion.Enabled = true);
    }

    protected override void OnDisable() => Play("");
}
