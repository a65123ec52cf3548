using System.Security.Cryptography;
using System.Text;

namespace Kestro.Server;

/// <summary>A user of the simulated social network, where a nickname is all there is to an identity.</summary>
internal sealed record SocialIdentity(string Nickname)
{
    private const string CodePrefix = "simulated:";
    private const int LongestNickname = 24;

    public string OpenId => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Nickname)), 0, 12);

    /// <summary>Reads the authorisation code that the sign-in dialog gave out.</summary>
    public static SocialIdentity FromCode(string code)
    {
        var nickname = code.StartsWith(CodePrefix, StringComparison.Ordinal) ? code[CodePrefix.Length..].Trim() : "";
        return nickname.Length is > 0 and <= LongestNickname && !nickname.Any(char.IsControl)
            ? new SocialIdentity(nickname)
            : throw new BadInputException("The authorisation code is not valid.");
    }
}
