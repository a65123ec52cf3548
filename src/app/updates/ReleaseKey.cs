using System.Security.Cryptography;

namespace Kestro.App;

/// <summary>
/// The key pair that releases are signed with: ECDSA on P-256 with SHA-256. The private key is PEM text and stays
/// with the publisher. The public key is one line of Base64, for the settings.
/// </summary>
public static class ReleaseKey
{
    public static (string PrivateKey, string PublicKey) Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return (key.ExportPkcs8PrivateKeyPem(), Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()));
    }

    /// <exception cref="InvalidDataException">The text is no private key.</exception>
    public static byte[] Sign(byte[] content, string privateKey)
    {
        using var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(privateKey);
            return key.SignData(content, HashAlgorithmName.SHA256);
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            throw new InvalidDataException("The key file holds no private release key.", error);
        }
    }

    /// <exception cref="InvalidDataException">There is no usable key, or it did not sign the content.</exception>
    internal static void Verify(byte[] content, byte[] signature, string publicKey)
    {
        using var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            throw new InvalidDataException("The settings hold no public key to check releases with.", error);
        }

        if (!key.VerifyData(content, signature, HashAlgorithmName.SHA256))
            throw new InvalidDataException("The version list's signature is wrong.");
    }
}
