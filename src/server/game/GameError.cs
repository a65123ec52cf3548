namespace Kestro.Server;

/// <summary>
/// A reply's "mError". The game shows 3, 4, 5 and 8 to the player and passes over the others. It numbers them alike,
/// and a test holds the two lists together.
/// </summary>
public enum GameError
{
    None,
    BadRequest,
    NoneLeft,
    NotYours,
    NoSuchPacket,
    NoSuchTier,
    CashCapReached,
    NotEarned,
    DailyLimit,

    /// <summary>The receipt names no credit of the player that was made for that packet and has paid no other.</summary>
    NotPaid,
}
