/*
 * Builds each composite value from smaller reads, so every call moves the reader on by the value's
 * full size: 4 bytes for ReadColor32, but 16 for ReadColor, which takes four floats. Arguments are
 * evaluated from left to right, which fixes the component order.
 */
namespace Kestro.Hotfix;

/// <summary>Reads the binary columns that hold several numbers.</summary>
public static class BinaryReaderExtension
{
    extension(BinaryReader reader)
    {
        public Color ReadColor32() =>
            Color.FromBytes(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

        public Color ReadColor() => reader.ReadVector4().AsColor();

        public Quaternion ReadQuaternion() => reader.ReadVector4().AsQuaternion();

        public Rect ReadRect() => reader.ReadVector4().AsRect();

        public Vector2 ReadVector2() => new(reader.ReadSingle(), reader.ReadSingle());

        public Vector3 ReadVector3() => new(reader.ReadVector2(), reader.ReadSingle());

        public Vector4 ReadVector4() => new(reader.ReadVector3(), reader.ReadSingle());

        // Takes 8 bytes as a tick count, in units of 100 nanoseconds since year 1.
        public DateTime ReadDateTime() => new(reader.ReadInt64());
    }
}
