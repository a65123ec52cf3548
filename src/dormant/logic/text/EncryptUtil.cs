using System.Security.Cryptography;
using System.Text;

namespace Kestro;

/// <summary>
/// Text to AES-encrypted Base64 and back, with a key of 16, 24 or 32 bytes. An empty text gives null.
/// The mode is ECB: equal blocks of text give equal blocks of cipher, and nothing detects a change.
/// </summary>
public static class EncryptUtil
{
    public static string? AesEncrypt(string? str, string key)
    {
        if (str.IsNullOrEmpty())
            return null;
        using var aes = CreateAes(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(str), PaddingMode.PKCS7));
    }

    public static string? AesDecrypt(string? str, string key)
    {
        if (str.IsNullOrEmpty())
            return null;
        using var aes = CreateAes(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(str), PaddingMode.PKCS7));
    }

    private static Aes CreateAes(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
