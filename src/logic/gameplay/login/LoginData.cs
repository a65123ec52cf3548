namespace Kestro.Hotfix;

/// <summary>The body of "player-login".</summary>
public sealed class LoginData
{
    public string? mLoginId;
    public string? mNickName;
    public string? mHeadUrl;
    public int mLevel;
}
