using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kestro.App;

/// <summary>
/// Every resource of one release. Its signature vouches for the list, and the list's hashes for the resources.
/// The property names are the JSON keys.
/// </summary>
public sealed class VersionList
{
    /// <summary>The compressed list, in a release's folder.</summary>
    public const string FileName = "VersionList.dat";

    /// <summary>The signature of the uncompressed list, beside it.</summary>
    public const string SignatureFileName = "VersionList.sig";

    public int InternalResourceVersion { get; set; }
    public List<ResourceEntry> Resources { get; set; } = [];

    /// <summary>The 32-bit hash by which the version information names a list. It only catches accidents.</summary>
    public static int HashCodeOf(ReadOnlySpan<byte> bytes) =>
        BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(bytes));

    /// <exception cref="InvalidDataException">The key did not sign these bytes, or they are no sound list.</exception>
    internal static VersionList Open(byte[] json, byte[] signature, string publicKey)
    {
        ReleaseKey.Verify(json, signature, publicKey);
        try
        {
            var list = MemberJson.Read<VersionList>(Encoding.UTF8.GetString(json));
            return list is { Resources: { } entries } && entries.TrueForAll(entry => entry is { IsWellFormed: true })
                && entries.DistinctBy(entry => entry.Name).Count() == entries.Count
                ? list
                : throw new InvalidDataException("The version list has an entry with a bad name, hash or length.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The version list is unreadable: {error.Message}", error);
        }
    }
}
