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
}
