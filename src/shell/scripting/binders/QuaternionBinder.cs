/*
 * Moves rotations between Quaternion and four stack slots, and lists the native operations that
 * stand in for the script's calls on them. Read and Write mirror each other and must change
 * together.
 */
namespace Kestro;

/// <summary>A rotation lies on the stack with w first. Angles are in degrees.</summary>
public sealed class QuaternionBinder : ValueBinder<Quaternion>
{
    public override Quaternion Read(ReadOnlySpan<float> slots) => new(slots[1], slots[2], slots[3], slots[0]);

    public override void Write(Quaternion value, Span<float> slots) =>
        (slots[0], slots[1], slots[2], slots[3]) = (value.W, value.X, value.Y, value.Z);

    public override IEnumerable<Redirection> Redirections()
    {
        yield return OfFloats(Constructor, 4, parts => parts.AsQuaternion());
        yield return Method("op_Multiply", (Quaternion a, Quaternion b) => a * b);
        // The operator has the rotation on the left, while Transform takes the vector first.
        yield return Method("op_Multiply", (Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation));
        yield return Method("op_Equality", (Quaternion a, Quaternion b) => IsNearlyOne(Quaternion.Dot(a, b)));
        yield return Method("op_Inequality", (Quaternion a, Quaternion b) => !IsNearlyOne(Quaternion.Dot(a, b)));
        yield return Method<Quaternion, Quaternion, float>("Dot", Quaternion.Dot);
        yield return Method<Quaternion, Quaternion, float>("Angle", AngleBetween);
        yield return Method<Vector3, Quaternion>("Euler", Angles.ToRotation);
        yield return OfFloats("Euler", 3, degrees => Angles.ToRotation(degrees.AsVector3()));
        yield return Property("EulerAngles", Angles.FromRotation);
        yield return Constant("Identity", Quaternion.Identity);
    }

    private static bool IsNearlyOne(float dot) => dot > 0.999999f;

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A rotation and its negation turn things the same way; Abs makes their dot of -1 into 1,
        // so the angle between them is 0.
        var dot = MathF.Abs(Quaternion.Dot(a, b));
        // Rounding can lift the dot above 1, where Acos gives NaN, so near 1 the answer is 0 at
        // once. A dot of 0.7071 gives 45 degrees, doubled to 90.
        return IsNearlyOne(dot) ? 0 : float.RadiansToDegrees(2 * MathF.Acos(dot));
    }
}
