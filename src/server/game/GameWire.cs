/*
 * Turns a request body into Fields and a JSON reply into bytes, keeping no state between calls.
 * Unpack strips the prefix, then undoes Base64 and gzip through Inflate. Pack runs the other way,
 * but adds neither prefix nor percent-encoding.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Kestro.Server;

/// <summary>The game's wire form: JSON, gzipped, in Base64. A request is also percent-encoded.</summary>
internal static class GameWire
{
    private const string Prefix = "requestMsg=";
    private const int LargestMessage = 64 * 1024;
    /// <summary>
    /// A gzip header keeps its four-byte modification time in bytes 4 to 7.
    /// </summary>
    private const int TimeFieldOffset = 4;

    private static ReadOnlySpan<byte> TimeField => [0x19, 0x86, 0x02, 0x20];

    public static Fields Unpack(byte[] body)
    {
        // Unescaping leaves a plus sign as it is, so Base64 that holds one survives.
        var form = Uri.UnescapeDataString(Encoding.ASCII.GetString(body));
        if (!form.StartsWith(Prefix, StringComparison.Ordinal))
            throw new BadInputException($"The body must start with {Prefix}");
        try
        {
            return Fields.Parse(Inflate(Convert.FromBase64String(form[Prefix.Length..])));
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            throw new BadInputException("The message is not gzip in Base64.");
        }
    }

    public static byte[] Pack(JsonObject reply)
    {
        using var packed = new MemoryStream();
        // Disposing the gzip stream writes its last data and trailer, so this must end before
        // ToArray.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(reply.ToJsonString()));
        var bytes = packed.ToArray();
        // The gzip checksum covers the content, not this field, so the reply still inflates.
        TimeField.CopyTo(bytes.AsSpan(TimeFieldOffset));
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(bytes));
    }

    private static byte[] Inflate(byte[] packed)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var message = new MemoryStream();
        Span<byte> block = stackalloc byte[4096];
        while (gzip.Read(block) is > 0 and var length)
        {
            message.Write(block[..length]);
            // Checked per block, so inflating stops at most 4096 bytes past the limit.
            if (message.Length > LargestMessage)
                throw new BadInputException($"The message is longer than {LargestMessage} bytes.");
        }

        return message.ToArray();
    }
}
