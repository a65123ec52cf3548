namespace Kestro.Engine;

/// <summary>A button that switches between on and off.</summary>
public class Toggle : Button
{
    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Mark?.Active = value;
            Changed?.Invoke(value);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Mark?.Active = IsOn;
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
