namespace Kestro.Engine;

/// <summary>Rotations as three angles in degrees, applied about z, then x, then y.</summary>
public static class Angles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // Looking straight up or down, y and z turn about the same axis; y then takes the whole turn.
        var radians = MathF.Abs(m.M32) > 0.99999f
            ? new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return Vector3.RadiansToDegrees(radians);
    }

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float ShortestTurn(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
