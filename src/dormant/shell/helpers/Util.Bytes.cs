using System.Security.Cryptography;
using System.Text;

// Checksums and dumps. The checksums find accidents; they are no defence against tampering.
public static partial class Util
{
    private const uint Crc32Polynomial = 0xEDB88320;
    private const int BytesPerLine = 16;

    private static uint[] CRC32_TABLE => field ??= MakeCRC32Table();

    public static uint[] MakeCRC32Table()
    {
        var table = new uint[256];
        for (var i = 0u; i < table.Length; i++)
        {
            table[i] = i;
            for (var bit = 0; bit < 8; bit++)
                table[i] = table[i] >> 1 ^ (table[i] & 1) * Crc32Polynomial;
        }

        return table;
    }

    public static uint CRC32(byte[] bytes) =>
        ~bytes.Aggregate(uint.MaxValue, (crc, next) => CRC32_TABLE[(byte)(crc ^ next)] ^ crc >> 8);

    /// <summary>In hexadecimal, without leading zeros.</summary>
    public static string CRC32String(byte[] bytes) => $"{CRC32(bytes):X}";

    public static string UserMd5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Logs the first bytes, sixteen a line, in hexadecimal and as characters.</summary>
    public static void DumpBytes(byte[] bytes, int length)
    {
        foreach (var line in bytes.Take(length).Chunk(BytesPerLine))
        {
            var hex = string.Concat(line.Select(b => $"{b:X2} "));
            var characters = line.Select(b => (char)b).Select(c => char.IsWhiteSpace(c) || char.IsControl(c) ? '.' : c);
            Log.Info(hex.PadRight(3 * BytesPerLine + 8) + string.Concat(characters));
        }
    }
}
