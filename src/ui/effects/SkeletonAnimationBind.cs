namespace Kestro;

/// <summary>What screens need of an armature: playing by name, the drawing order, and events as plain names.</summary>
public class SkeletonAnimationBind : Component
{
    private readonly Dictionary<string, Action<string, string>?> m_actions = [];

    /// <summary>When the template names none, the first one on this object or below it.</summary>
    public Armature? armature { get; set; }

    [NotAuthored]
    public int sortingOrder
    {
        get;
        set
        {
            field = value;
            armature?.SortingOrder = value;
        }
    }

    /// <summary>Fades an animation in. Null when it fails, or is still running and need not start again.</summary>
    public ArmatureState? PlayAnimation(string name, bool must, string? group, int playTimes, float fadeInTime)
    {
        if (armature is null || (!must && armature.GetState(name) is { IsCompleted: false }))
            return null;
        try
        {
            return armature.FadeIn(name, fadeInTime, playTimes, layer: 0, group);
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
        if (armature is null)
            return;
        armature.AddListener(eventName, EventHandler);
        m_actions.TryAdd(eventName, action);
    }

    /// <summary>Drops the event's action, whichever one is given.</summary>
    public void RemoveArmatureEventListener(string eventName, Action<string, string>? action)
    {
        armature?.RemoveListener(eventName, EventHandler);
        m_actions.Remove(eventName);
    }

    public void EventHandler(string type, ArmatureEvent happened)
    {
        if (type is not (ArmatureEvent.Start or ArmatureEvent.Complete or ArmatureEvent.Frame))
            return;
        var name = type == ArmatureEvent.Frame ? happened.Name : happened.State.Name;
        m_actions.GetValueOrDefault(type)?.Invoke(type, name);
    }

    protected override void OnCreate() =>
        armature ??= Owner.GetAllBelow<Armature>(includeInactive: true).FirstOrDefault();
}
