/*
 * Lists the native operations for a vector type T, which a subclass completes with Widen, Narrow
 * and its own entries. Operations on T widen their operands, compute with Vector3 and narrow the
 * result if it is a vector.
 */
namespace Kestro;

/// <summary>
/// The operations that 2D and 3D vectors share. They are worked out in 3D, where a 2D vector has z = 0.
/// </summary>
public abstract class VectorBinder<T> : ValueBinder<T>
{
    // Vectors that are closer than this count as equal, and a shorter one has no direction.
    private const float Tolerance = 1e-5f;

    public override IEnumerable<Redirection> Redirections()
    {
        yield return OfFloats(Constructor, 2, parts => Narrow(parts.AsVector3()));
        yield return Method("op_Addition", (T a, T b) => Narrow(Widen(a) + Widen(b)));
        yield return Method("op_Subtraction", (T a, T b) => Narrow(Widen(a) - Widen(b)));
        yield return Method("op_Multiply", (T v, float factor) => Narrow(Widen(v) * factor));
        // Operand order is part of the signature, so a factor on the left needs its own entry.
        yield return Method("op_Multiply", (float factor, T v) => Narrow(factor * Widen(v)));
        // A divisor of 0 gives infinities or NaN, not an exception.
        yield return Method("op_Division", (T v, float divisor) => Narrow(Widen(v) / divisor));
        yield return Method("op_UnaryNegation", (T v) => Narrow(-Widen(v)));
        yield return Method("op_Equality", (T a, T b) => AreEqual(a, b));
        yield return Method("op_Inequality", (T a, T b) => !AreEqual(a, b));
        yield return Method("Dot", (T a, T b) => Vector3.Dot(Widen(a), Widen(b)));
        yield return Method<T, T, float>("Distance", Distance);
        yield return Property("Length", v => Widen(v).Length());
        yield return Property("LengthSquared", v => Widen(v).LengthSquared());
        yield return Property("Normalized", v => Narrow(Direction(Widen(v))));
        yield return Constant("One", Narrow(Vector3.One));
        yield return Constant("Zero", Narrow(Vector3.Zero));
        foreach (var own in OwnRedirections())
            yield return own;
    }

    /// <summary>
    /// Narrow must undo this exactly, or the shared operations would alter values on the way.
    /// </summary>
    protected abstract Vector3 Widen(T value);

    protected abstract T Narrow(Vector3 value);

    protected abstract IEnumerable<Redirection> OwnRedirections();

    /// <summary>
    /// Normalizing a zero vector would give NaN, so short ones become zero: (3, 0, 4) gives (0.6,
    /// 0, 0.8), but (0.000001, 0, 0) gives zero.
    /// </summary>
    private static Vector3 Direction(Vector3 v) => v.Length() > Tolerance ? Vector3.Normalize(v) : Vector3.Zero;

    private float Distance(T a, T b) => Vector3.Distance(Widen(a), Widen(b));

    /// <summary>
    /// Not transitive: of three points on a line, 0.000008 apart, neighbours are equal but the
    /// outer two are not.
    /// </summary>
    private bool AreEqual(T a, T b) => Distance(a, b) < Tolerance;
}
