namespace Kestro;

/// <summary>A list entry or an effect, which prepares itself when it gets its first data.</summary>
public abstract class ItemRender : Component
{
    private bool isInit;

    public object? data { get; private set; }

    public abstract void Init();

    public virtual void SetData(object? data)
    {
        if (!isInit)
        {
            isInit = true;
            Init();
        }

        this.data = data;
    }
}
