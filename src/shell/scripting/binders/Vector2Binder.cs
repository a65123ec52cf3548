/*
 * Gives the shared vector operations their 2D side: reading, writing, and the way to 3D and back.
 */
namespace Kestro;

public sealed class Vector2Binder : VectorBinder<Vector2>
{
    public override Vector2 Read(ReadOnlySpan<float> slots) => new(slots);

    public override void Write(Vector2 value, Span<float> slots) => value.CopyTo(slots);

    protected override Vector3 Widen(Vector2 value) => new(value, 0);

    protected override Vector2 Narrow(Vector3 value) => value.AsVector2();

    /// <summary>
    /// Both conversions bear one name and differ only in their types; the second drops z.
    /// </summary>
    protected override IEnumerable<Redirection> OwnRedirections() =>
        [Method<Vector2, Vector3>("op_Implicit", Widen), Method<Vector3, Vector2>("op_Implicit", Narrow)];
}
