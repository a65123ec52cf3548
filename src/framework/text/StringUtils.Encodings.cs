using System.Security.Cryptography;
using System.Text;

namespace Kestro;

// Texts turned into other texts and back: Base64, compression and AES.
public abstract partial class StringUtils
{
    private const int AesKeyLength = 32;

    private static byte[] AesVector => Encoding.UTF8.GetBytes(KSConstant.Config.AesIv);

    /// <summary>The form in which commands and replies travel: the Base64 of the gzip of the text.</summary>
    public static string CompressString(string str) =>
        Convert.ToBase64String(Gzip.Compress(Encoding.UTF8.GetBytes(str)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">Its bytes are not gzip.</exception>
    public static string DecompressString(string str) =>
        Encoding.UTF8.GetString(Gzip.Decompress(Convert.FromBase64String(str)));

    public static string Base64Encode(string input) => Base64Encode(Encoding.UTF8, input);

    /// <summary>Gives the input back when the encoding cannot express it.</summary>
    public static string Base64Encode(Encoding encodeType, string input)
    {
        try
        {
            return Convert.ToBase64String(encodeType.GetBytes(input));
        }
        catch (ArgumentException)
        {
            return input;
        }
    }

    public static string Base64Decode(string input) => Base64Decode(Encoding.UTF8, input);

    /// <summary>Gives the input back when its bytes are no text in that encoding.</summary>
    /// <exception cref="FormatException">The input is not Base64.</exception>
    public static string Base64Decode(Encoding encodeType, string input)
    {
        var bytes = Convert.FromBase64String(input);
        try
        {
            return encodeType.GetString(bytes);
        }
        catch (ArgumentException)
        {
            return input;
        }
    }

    /// <summary>Encrypts with the first 32 characters of the key, giving bytes such as "0A-1B-FF".</summary>
    public static string EncryptByAES(string input, string key)
    {
        using var aes = CreateAes(key);
        return BitConverter.ToString(aes.EncryptCbc(Encoding.UTF8.GetBytes(input), AesVector));
    }

    public static string DecryptByAES(string input, string key)
    {
        using var aes = CreateAes(key);
        var cipher = Array.ConvertAll(input.Split('-'), part => Convert.ToByte(part, 16));
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, AesVector));
    }

    private static Aes CreateAes(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key[..AesKeyLength]);
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}
