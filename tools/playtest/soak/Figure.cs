namespace Kestro.Playtest;

/// <summary>The names of what a soak counts.</summary>
internal static class Figure
{
    /// <summary>Exceptions that reached the engine or ended a run, and faults that the server logged.</summary>
    public const string UnhandledErrors = "unhandled_errors";

    /// <summary>
    /// Times that, on a sound network, tapping did not lead to a puzzle that could be solved, and runs that crawled or
    /// kept opening one screen. See <see cref="Sitting"/>.
    /// </summary>
    public const string StuckScreens = "stuck_screens";

    /// <summary>Ledger entries that no packet accounts for. See <see cref="LedgerAudit"/>.</summary>
    public const string DoubleCredits = "double_credits";

    /// <summary>
    /// Times that the home screen showed other cash than the ledger held, while no cash operation was under way.
    /// </summary>
    public const string CashMismatches = "cash_mismatches";

    /// <summary>
    /// Facts that a restart set back by more than a second, uploads that lowered what the server held, and the newest
    /// upload passed over for an older one. See
    /// <see cref="ProgressWatch"/> and <see cref="UploadWatch"/>.
    /// </summary>
    public const string ProgressLost = "progress_lost";

    /// <summary>
    /// Counts that a restart left ahead of what they count: passes beyond the levels passed, a player level beyond the
    /// passes, and spins or sign-ins left that a packet earned had paid for. See <see cref="ProgressWatch"/>.
    /// </summary>
    public const string ProgressAhead = "progress_ahead";

    /// <summary>
    /// Earned packets that were not credited and received, shares that were not saved, and withdrawals refused for a
    /// reason that was not so. See <see cref="MoneyAudit"/>.
    /// </summary>
    public const string Underpaid = "underpaid";

    /// <summary>
    /// Limits passed, refusals below a limit, balances below zero, and savings paid before they had ripened. See
    /// <see cref="MoneyAudit"/>.
    /// </summary>
    public const string LimitBreaches = "limit_breaches";

    public const string Starts = "starts";
    public const string Kills = "kills";
    public const string Gestures = "gestures";
    public const string Requests = "requests";
    public const string SpoiltRequests = "requests_spoilt";
    public const string Credits = "credits_checked";
    public const string Withdrawals = "withdrawals_checked";
    public const string CashChecks = "cash_checks";
    public const string RestartChecks = "restarts_checked";
    public const string ChosenKills = "kills_chosen";
    public const string Earned = "packets_earned";
    public const string EarnedChecked = "earned_checked";
    public const string LimitsChecked = "limits_checked";
    public const string RefusalsChecked = "refusals_checked";
    public const string UploadsChecked = "uploads_checked";

    /// <summary>All of these must stay at 0.</summary>
    public static readonly string[] Faults =
    [
        UnhandledErrors, StuckScreens, DoubleCredits, CashMismatches, ProgressLost, ProgressAhead, Underpaid,
        LimitBreaches,
    ];

    /// <summary>These show how much was tried, without which the zeros would say nothing.</summary>
    public static readonly string[] Activity =
    [
        Starts, Kills, ChosenKills, Gestures, Requests, SpoiltRequests, Credits, Withdrawals, CashChecks,
        RestartChecks, Earned, EarnedChecked, LimitsChecked, RefusalsChecked, UploadsChecked,
    ];
}
