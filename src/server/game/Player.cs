namespace Kestro.Server;

/// <summary>A player's save. It is stored as JSON, so renaming a property loses its value.</summary>
/// <param name="Id">The login id, which also serves as the player id.</param>
public sealed record Player(string Id)
{
    public string Name { get; init; } = "";
    public string OpenId { get; init; } = "";
    public int Level { get; init; } = 1;
    public int Passes { get; init; }
    public int Puzzle { get; init; } = 1;
    public int Hints { get; init; }
    public bool GuideDone { get; init; }
    public bool PushMuted { get; init; }
    public bool RealNameVerified { get; init; }
    public int SignIns { get; init; }
    public long LastSignInTime { get; init; }

    /// <summary>The day to which <see cref="Spins"/> belongs: that of the last login, or of a later upload.</summary>
    public long LoginDay { get; init; }

    /// <summary>The wheel's spins of that day, as the game told.</summary>
    public int Spins { get; init; }

    /// <summary>The cash as the game last reported it; used only where there is no platform account.</summary>
    public long ReportedCash { get; init; }

    public long TakenFromPiggyBank { get; init; }

    /// <summary>Where the platform is not in use: the day of the last taking from the piggy bank, and that day's total.</summary>
    public long PiggyBankDay { get; init; }

    /// <inheritdoc cref="PiggyBankDay"/>
    public long TakenOnPiggyBankDay { get; init; }

    /// <summary>The number of the newest upload taken whole; 0 before the first numbered one.</summary>
    public long LatestUpload { get; init; }
}
