namespace Kestro.Engine;

// Where an object is. Its rectangle hangs between two anchors, given as fractions of the parent's rectangle;
// the pivot, a fraction of its own rectangle, is the origin of its local space.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private bool placed;
    private Matrix4x4 localToWorld;
    private Rect rect;

    public Vector2 AnchorMin { get; set => Place(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Place(ref field, value); } = Middle;
    public Vector2 Pivot { get; set => Place(ref field, value); } = Middle;

    /// <summary>The pivot's offset from where the anchors would put it.</summary>
    public Vector2 AnchoredPosition { get; set => Place(ref field, value); }

    /// <summary>The size beyond the span between the anchors: the whole size when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Place(ref field, value); }

    public float LocalZ { get; set => Place(ref field, value); }
    public Vector3 LocalScale { get; set => Place(ref field, value); } = Vector3.One;

    /// <summary>The rotation in degrees; a positive z turns anticlockwise. Whole turns are kept.</summary>
    public Vector3 LocalAngles { get; set => Place(ref field, value); }

    public Quaternion LocalRotation
    {
        get => Angles.ToRotation(LocalAngles);
        set => LocalAngles = Angles.FromRotation(value);
    }

    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, LocalZ);
        set => (AnchoredPosition, LocalZ) = (value.AsVector2() - AnchorPoint, value.Z);
    }

    /// <summary>The pivot in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => (Parent?.Rotation ?? Quaternion.Identity) * LocalRotation;
        set => LocalRotation = Quaternion.Inverse(Parent?.Rotation ?? Quaternion.Identity) * value;
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor. Setting it moves only that corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>
    /// The upper-right corner's offset from the upper-right anchor. Setting it moves only that corner.
    /// </summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The object's rectangle in its own space.</summary>
    public Rect Rect
    {
        get
        {
            Settle();
            return rect;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            return localToWorld;
        }
    }

    /// <summary>A button's sinking, kept apart from <see cref="LocalScale"/> so that it never fights a tween.</summary>
    internal float PressScale { get; set => Place(ref field, value); } = 1;

    private Rect ParentRect => Parent?.Rect ?? default;
    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchorSpan * Pivot;

    /// <summary>Makes the rectangle fill its parent's, less the margins.</summary>
    public void Stretch(Edges margins = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
    }

    /// <summary>Puts the anchors and the pivot in the top-left corner, and keeps the size.</summary>
    public void HangFromTopLeft() =>
        (AnchorMin, AnchorMax, Pivot, SizeDelta) = (Vector2.UnitY, Vector2.UnitY, Vector2.UnitY, Size);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space; not a number while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Place<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        slot = value;
        Moved();
    }

    private void Moved()
    {
        if (IsActiveInScene)
            Stage.MarkChanged();
        if (!placed)
            return;
        placed = false;
        foreach (var child in children)
            child.Moved();
    }

    private void Settle()
    {
        if (placed)
            return;
        var size = AnchorSpan + SizeDelta;
        rect = new Rect(-size * Pivot, size);
        localToWorld = Matrix4x4.CreateScale(LocalScale * PressScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)
            * Matrix4x4.CreateTranslation(LocalPosition) * (Parent?.LocalToWorld ?? Matrix4x4.Identity);
        placed = true;
    }
}
