namespace Kestro.Hotfix;

/// <summary>
/// The "mError" of a game server's reply: 0, or why the server refused the command. The server numbers its refusals
/// alike, and a test holds the two lists together.
/// </summary>
public enum GameServerError
{
    None = 0,
    BadRequest = 1,

    /// <summary>No sign-in is due: today's is taken, or all of them are.</summary>
    NoneLeft = 2,
    NotYours = 3,
    NoSuchPacket = 4,
    NoSuchTier = 5,
    CashCapReached = 6,
    NotEarned = 7,

    /// <summary>The player has had all of today's packets of that kind.</summary>
    DailyLimit = 8,

    /// <summary>The receipt names no credit of the player that was made for that packet and has paid no other.</summary>
    NotPaid = 9,
}
