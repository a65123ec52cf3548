namespace Kestro.Hotfix;

/// <summary>The session that an SDK login gives, which the game's server then verifies.</summary>
public sealed class SdkLoginData
{
    /// <summary>The session id. It is a secret: keep it out of the log.</summary>
    public string? mSid;

    public string? mUid;
    public int mVersionCode;
}
