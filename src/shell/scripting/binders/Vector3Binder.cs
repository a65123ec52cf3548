/*
 * Gives the shared vector operations their 3D side, where widening and narrowing change nothing.
 */
namespace Kestro;

public sealed class Vector3Binder : VectorBinder<Vector3>
{
    public override Vector3 Read(ReadOnlySpan<float> slots) => new(slots);

    public override void Write(Vector3 value, Span<float> slots) => value.CopyTo(slots);

    protected override Vector3 Widen(Vector3 value) => value;

    protected override Vector3 Narrow(Vector3 value) => value;

    /// <summary>
    /// Adds a constructor from three floats beside the base class's one from two, and the cross
    /// product.
    /// </summary>
    protected override IEnumerable<Redirection> OwnRedirections() =>
    [
        OfFloats(Constructor, 3, parts => parts.AsVector3()),
        Method<Vector3, Vector3, Vector3>("Cross", Vector3.Cross),
    ];
}
