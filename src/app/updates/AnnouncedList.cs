namespace Kestro.App;

/// <summary>What the version information says of the latest version list. Unlike the list, it is not signed.</summary>
public sealed record AnnouncedList(int Version, int Length, int HashCode, int ZipLength, int ZipHashCode)
{
    public static AnnouncedList Of(int version, byte[] json, byte[] packed) =>
        new(version, json.Length, VersionList.HashCodeOf(json), packed.Length, VersionList.HashCodeOf(packed));

    /// <exception cref="InvalidDataException">The download is not the list announced, or is not signed.</exception>
    internal SignedList Open(byte[] packed, byte[] signature, string publicKey)
    {
        var json = Gzip.Decompress(packed);
        var signed = new SignedList(json, signature, publicKey);
        return this == Of(signed.List.InternalResourceVersion, json, packed)
            ? signed
            : throw new InvalidDataException("The version list is not the one that was announced.");
    }
}
