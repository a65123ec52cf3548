namespace Kestro;

/// <summary>
/// Two sliders over an entity's child "Blood": the front one jumps to a new value, the other slides after it.
/// </summary>
public sealed class HPBarItem : PopupItem
{
    public const float AnimationSeconds = 0.4f;

    // An entity's object is reused under other ids.
    private int m_OwnerId;

    public Slider HPBar { get; set; } = null!;
    public Slider FrontBar { get; set; } = null!;
    public Entity? Entity { get; private set; }

    public void Init(Entity? owner, Canvas parentCanvas, float fromHPRatio, float toHPRatio)
    {
        if (owner is null)
            return;
        Show(parentCanvas);
        StopRoutines();
        if (owner != Entity || owner.Id != m_OwnerId)
            (HPBar.Value, FrontBar.Value, Entity, m_OwnerId) = (fromHPRatio, fromHPRatio, owner, owner.Id);
        Refresh();
        if (toHPRatio <= 0)
        {
            Reset();
            return;
        }

        StartRoutine(HPBar.SmoothValue(toHPRatio, AnimationSeconds));
        FrontBar.Value = toHPRatio;
    }

    /// <summary>Follows the entity. False once the bar has faded away.</summary>
    public bool Refresh()
    {
        if (Group.Alpha <= 0)
            return false;
        if (Entity is { IsRunning: true, Owner: var body } && Entity.Id == m_OwnerId)
            Place(GameEntryBase.MainCamera, body.Position + (body.Find("Blood")?.LocalPosition ?? default));
        return true;
    }

    public override void Reset()
    {
        (Group.Alpha, HPBar.Value, FrontBar.Value, Entity) = (1, 1, 1, null);
        base.Reset();
    }
}
