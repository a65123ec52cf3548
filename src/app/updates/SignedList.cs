namespace Kestro.App;

/// <summary>A version list that has passed its checks, with the bytes that prove it.</summary>
internal sealed class SignedList(byte[] json, byte[] signature, string publicKey)
{
    /// <exception cref="InvalidDataException">From the constructor, when the checks fail.</exception>
    public VersionList List { get; } = VersionList.Open(json, signature, publicKey);

    /// <inheritdoc cref="VersionList.Open"/>
    public static SignedList FromBytes(byte[] bytes, string publicKey) =>
        bytes is [var length, ..] && length < bytes.Length
            ? new SignedList(bytes[(1 + length)..], bytes[1..(1 + length)], publicKey)
            : throw new InvalidDataException("The stored version list is cut off.");

    /// <summary>The signature and the list as one file, so that neither can be replaced without the other.</summary>
    public byte[] ToBytes() => [(byte)signature.Length, .. signature, .. json];
}
