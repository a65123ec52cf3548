namespace Kestro.Server;

/// <param name="Task">The mission credited or the withdrawal tier paid.</param>
/// <param name="Amount">Positive for a credit, negative for a withdrawal.</param>
/// <param name="Balance">The account's cash after this entry.</param>
/// <param name="Time">Unix milliseconds.</param>
public sealed record LedgerEntry(
    long Id, string AccountId, string RequestId, string Task, long Amount, long Balance, long Time);
