namespace Kestro.Engine;

/// <summary>Plays keyframed animations on the objects below it, its bones, and blends them while they fade.</summary>
public sealed class Armature : Component
{
    private readonly List<ArmatureState> states = [];
    private readonly Dictionary<(SceneObject, Animated), BoneChannel> channels = [];
    private readonly Dictionary<string, Action<string, ArmatureEvent>?> listeners = [];
    private readonly Queue<(string Type, ArmatureEvent Event)> due = new();

    /// <summary>The keys of all animations. An animation lasts until its last key.</summary>
    public List<ArmatureKey> Keys { get; set; } = [];

    /// <summary>The animation that loops from the start, unless another has been asked for by then.</summary>
    public string Idle { get; set; } = "";

    [NotAuthored]
    public int SortingOrder
    {
        get => Owner.Get<Canvas>()?.SortingOrder ?? 0;
        set => Owner.SortAt(value);
    }

    /// <summary>The animation's state, unless it has never played or is being faded out.</summary>
    public ArmatureState? GetState(string name) => states.FindLast(state => state.Name == name && !state.IsFadingOut);

    /// <summary>Plays an animation from its start, and fades out the others of its layer and group meanwhile.</summary>
    /// <param name="playTimes">0 loops for ever; a negative count plays once.</param>
    public ArmatureState FadeIn(string name, float seconds, int playTimes, int layer = 0, string? group = null)
    {
        ArmatureKey[] keys = [.. Keys.Where(key => key.Animation == name).OrderBy(key => key.Time)];
        if (keys.Length == 0)
            throw new ArgumentException($"'{Owner}' has no animation '{name}'.");
        var rounds = playTimes < 0 ? 1 : playTimes;
        var state = new ArmatureState(this, keys, rounds, seconds) { Layer = layer, Group = group };
        foreach (var other in states.Where(other => other.Layer == layer && other.Group == group))
            other.FadeOut(seconds);
        states.Add(state);
        return state;
    }

    /// <summary>
    /// Listens to one of the types in <see cref="ArmatureEvent"/>. Adding a listener twice adds it once.
    /// </summary>
    public void AddListener(string type, Action<string, ArmatureEvent> listener) =>
        listeners[type] = listeners.GetValueOrDefault(type) - listener + listener;

    public void RemoveListener(string type, Action<string, ArmatureEvent> listener) =>
        listeners[type] = listeners.GetValueOrDefault(type) - listener;

    internal void Queue(string type, ArmatureEvent happened) => due.Enqueue((type, happened));

    internal BoneChannel ChannelOf(ArmatureKey key)
    {
        var bone = Owner.Require(key.Bone);
        if (!channels.TryGetValue((bone, key.Property), out var channel))
            channels[(bone, key.Property)] = channel = new BoneChannel(bone, key.Property);
        return channel;
    }

    protected override void OnStart()
    {
        if (Idle != "" && states.Count == 0)
            FadeIn(Idle, 0, 0);
    }

    protected override void OnFrame()
    {
        foreach (var state in states)
            state.Advance(Time.Delta);
        states.RemoveAll(static state => state.IsGone);
        foreach (var channel in channels.Values)
            channel.Apply();
        // Listeners come last, because they may start other animations.
        while (due.TryDequeue(out var next))
            listeners.GetValueOrDefault(next.Type)?.Invoke(next.Type, next.Event);
    }
}
