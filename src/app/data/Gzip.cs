using System.Buffers.Binary;
using System.IO.Compression;

namespace Kestro.App;

public static class Gzip
{
    private const int TimeFieldOffset = 4;
    private const int ShortestStream = 20;
    private const int LongestContent = 256 << 20;

    // The header's time field is fixed, so that equal input always gives equal output.
    private static ReadOnlySpan<byte> TimeField => [0x19, 0x86, 0x02, 0x20];

    // The standard library writes nothing at all for empty input, which peers would not take for gzip.
    private static ReadOnlySpan<byte> EmptyStream => [31, 139, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(ReadOnlySpan<byte> content)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal))
            gzip.Write(content);
        var packed = content.IsEmpty ? EmptyStream.ToArray() : output.ToArray();
        TimeField.CopyTo(packed.AsSpan(TimeFieldOffset));
        return packed;
    }

    /// <exception cref="InvalidDataException">The data is not one whole gzip stream of a sensible size.</exception>
    public static byte[] Decompress(byte[] packed)
    {
        if (packed.Length < ShortestStream)
            throw new InvalidDataException("The data is too short to be gzip.");
        // The stream ends with its content's length. The standard reader would take a cut-off stream as complete.
        var length = BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(^4));
        if (length > LongestContent)
            throw new InvalidDataException("The gzip data is cut off, or its content is too long.");

        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var content = new byte[length];
        if (gzip.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) < length || gzip.ReadByte() >= 0)
            throw new InvalidDataException("The gzip data is cut off.");
        return content;
    }
}
