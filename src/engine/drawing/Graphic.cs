namespace Kestro.Engine;

/// <summary>A component that draws, and that the pointer can land on.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;
    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>Whether the pointer stops here. Widgets that take the pointer switch it on for themselves.</summary>
    public bool Hittable { get; set; }

    /// <summary>Nothing shows through it. While it fills the screen, nothing behind it is drawn.</summary>
    public bool Opaque { get; set => Change(ref field, value); }

    /// <summary>Goes up with every change of looks, so that only what changed is drawn again.</summary>
    internal int Version { get; private set; }

    /// <summary>All that <see cref="Draw"/> may touch, in the object's space.</summary>
    protected internal virtual Rect Bounds => Owner.Rect;

    protected internal abstract void Draw(Painter painter);

    /// <summary>Whether a point in the object's space is on the graphic.</summary>
    protected internal virtual bool Contains(Vector2 point) => Owner.Rect.Contains(point);

    protected virtual void Changed()
    {
        Version++;
        if (IsRunning)
            Stage.MarkChanged();
    }

    protected void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        Changed();
    }
}
