namespace Kestro.Hotfix;

/// <summary>
/// The codes of the publisher platform's refusals that the game tells apart. The platform names them alike, and a
/// test holds the two together.
/// </summary>
public static class PlatformRefusals
{
    /// <summary>The mission has paid as often as it may today; the platform says so in these words as well.</summary>
    public const string DailyLimit = "-1";

    public const string DailyLimitWords = "reach the up limit";

    /// <summary>The platform does not offer the operation.</summary>
    public const string NotOffered = "-4";

    /// <summary>The device has no account on the platform yet.</summary>
    public const string NoAccount = "-611";

    /// <summary>The device's account has signed out: there is none to go on with either.</summary>
    public const string SignedOut = "-2";

    /// <summary>The social account is bound to another player; the platform's words say so to the player.</summary>
    public const string AccountTaken = "-18";

    /// <summary>The device is signed in to another account, which the game goes on with; the words say so.</summary>
    public const string SignedInElsewhere = "-19";
}
