namespace Kestro.Hotfix;

/// <summary>A list entry, which reports with its data when its object is clicked or switched on.</summary>
public class ItemRender
{
    public ItemRender() { }

    public ItemRender(SceneObject transform)
    {
        this.transform = hostObject = transform;
        // A toggle is a button too, so it is asked for first.
        if (transform.Get<Toggle>() is { } toggle)
            toggle.Changed += OnClickToggle;
        else
            transform.Get<Button>()?.Clicked += OnClickButton;
    }

    public SceneObject? transform { get; set; }
    public SceneObject? hostObject { get; set; }
    public object? data { get; private set; }
    public Action<object?>? callback { get; set; }

    public virtual void SetData(object? data) => this.data = data;

    public virtual void Update() { }

    public virtual void OnShow() { }

    public virtual void OnHide() { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public void OnClickButton() => callback?.Invoke(data);

    public void OnClickToggle(bool isOn)
    {
        if (isOn)
            OnClickButton();
    }
}
