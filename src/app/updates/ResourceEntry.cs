using System.Security.Cryptography;

namespace Kestro.App;

/// <summary>One resource of a <see cref="VersionList"/>. The property names are the JSON keys.</summary>
public sealed class ResourceEntry
{
    /// <summary>The resource path.</summary>
    public string Name { get; set; } = "";

    public int Length { get; set; }
    public int ZipLength { get; set; }

    /// <summary>Of the uncompressed bytes, in lower-case hex.</summary>
    public string Sha256 { get; set; } = "";

    /// <summary>Whether the name stays inside a folder, and the hash is one that can name a file.</summary>
    internal bool IsWellFormed =>
        Name is not null && Name.Split('/').All(IsPlainName)
        && Sha256 is { Length: 2 * SHA256.HashSizeInBytes } && Sha256.All(char.IsAsciiHexDigitLower)
        && Length >= 0 && ZipLength >= 0;

    /// <summary>Every resource is a group of its own, named after its file.</summary>
    internal string Group => Path.GetFileName(Name);

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Where the compressed resource lies in a release's folder.</summary>
    public string PackedName() => Name + ".dat";

    internal bool Matches(byte[]? bytes) => bytes?.Length == Length && HashOf(bytes) == Sha256;

    // Windows drops a name's trailing dots and spaces, so ".. " would lead upwards too.
    private static bool IsPlainName(string part) =>
        part is [.., not ('.' or ' ')] && !part.Any(c => c is '\\' or ':' || char.IsControl(c));
}
