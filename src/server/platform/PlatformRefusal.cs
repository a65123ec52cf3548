namespace Kestro.Server;

/// <summary>The platform declines an operation, and nothing is changed.</summary>
internal sealed class PlatformRefusal(string code, string message) : Exception(message)
{
    public string Code => code;

    /// <summary>The game recognises this refusal by its exact words.</summary>
    public static PlatformRefusal LimitReached() => new("-1", "reach the up limit");

    public static PlatformRefusal SignedOut() => new("-2", "signed out");

    public static PlatformRefusal BadRequest(string reason) => new("-3", reason);

    public static PlatformRefusal NotOffered() => new("-4", "this platform does not offer the operation");

    public static PlatformRefusal NotEnoughCash() => new("-5", "not enough cash");

    public static PlatformRefusal NotBound() => new("-6", "a withdrawal needs a bound social account");

    // The game shows the messages of these two codes to the player.
    public static PlatformRefusal IdentityTaken() => new("-18", "这个昵称已绑定其他账号，请换一个昵称。");

    public static PlatformRefusal AlreadyBound() => new("-18", "当前账号已经绑定过了，不能重复绑定。");

    public static PlatformRefusal AlreadySignedIn() => new("-19", "本设备已登录其他账号，将继续使用该账号。");

    public static PlatformRefusal NotRegistered() => new("-611", "no account on this device");
}
