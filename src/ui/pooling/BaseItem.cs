/// <summary>The base of the items that <see cref="Kestro.UIItemPool"/> keeps.</summary>
public class BaseItem : Component
{
    /// <summary>Gives the item its content.</summary>
    public virtual void Init(object? userData) { }
}
