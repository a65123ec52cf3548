namespace Kestro;

/// <summary>What screens need of an armature: playing by name, the drawing order, and events as plain names.</summary>
public class SkeletonAnimationBind : Component
{
    private readonly Dictionary<string, Action<string, string>?> actions = [];

    /// <summary>When the template names none, the first one on this object or below it.</summary>
    public Armature? Armature { get; set; }

    [NotAuthored]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Armature?.SortingOrder = value;
        }
    }

    /// <summary>Fades an animation in. Null when it fails, or is still running and need not start again.</summary>
    public ArmatureState? PlayAnimation(string name, bool must, string? group, int playTimes, float fadeInTime)
    {
        if (Armature is null || (!must && Armature.GetState(name) is { IsCompleted: false }))
            return null;
        try
        {
            return Armature.FadeIn(name, fadeInTime, playTimes, layer: 0, group);
        }
        catch (Exception error)
        {
            GMDebug.Error($"实体动作播放失败!动作名字：{name}.Exception:{error.Message}");
            return null;
        }
    }

    /// <summary>Each event has one action: the first stays until it is removed.</summary>
    public void AddArmatureEventListener(string eventName, Action<string, string>? action)
    {
        if (Armature is null)
            return;
        Armature.AddListener(eventName, EventHandler);
        actions.TryAdd(eventName, action);
    }

    /// <summary>Drops the event's action, whichever one is given.</summary>
    public void RemoveArmatureEventListener(string eventName, Action<string, string>? action)
    {
        Armature?.RemoveListener(eventName, EventHandler);
        actions.Remove(eventName);
    }

    public void EventHandler(string type, ArmatureEvent happened)
    {
        if (type is ArmatureEvent.Start or ArmatureEvent.Complete or ArmatureEvent.Frame)
            actions.GetValueOrDefault(type)?.Invoke(type, type == ArmatureEvent.Frame ? happened.Name : happened.State.Name);
    }

    protected override void OnCreate() => Armature ??= Owner.GetAllBelow<Armature>(includeInactive: true).FirstOrDefault();
}
