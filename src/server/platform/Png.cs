using System.Buffers.Binary;
using System.IO.Compression;

namespace Kestro.Server;

/// <summary>Writes a square RGB picture, so that the server needs no graphics library.</summary>
internal static class Png
{
    private const int Channels = 3;

    /// <param name="sample">The value at a column and row, for channel 0 (red), 1 or 2.</param>
    public static byte[] Encode(int size, Func<int, int, int, byte> sample)
    {
        using var pixels = new MemoryStream();
        using (var deflater = new ZLibStream(pixels, CompressionLevel.Optimal))
        {
            // Each row starts with its filter type, which stays 0.
            var row = new byte[1 + size * Channels];
            for (var y = 0; y < size; y++)
            {
                for (var i = 0; i < size * Channels; i++)
                    row[1 + i] = sample(i / Channels, y, i % Channels);
                deflater.Write(row);
            }
        }

        return
        [
            0x89, .. "PNG\r\n\x1a\n"u8,
            .. Chunk([.. "IHDR"u8, .. BigEndian((uint)size), .. BigEndian((uint)size), 8, 2, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. pixels.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    private static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian((uint)typeAndData.Length - 4), .. typeAndData, .. BigEndian(Crc(typeAndData))];

    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xedb88320);
        }

        return ~crc;
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
