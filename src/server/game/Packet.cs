namespace Kestro.Server;

/// <param name="Step">The sign-in day or growth tier, from 1, of a packet that a player gets once; else 0.</param>
/// <param name="GrantedAt">Unix milliseconds.</param>
/// <param name="CreditId">The ledger entry that paid it, once it has been received with one.</param>
internal sealed record Packet(
    long Id, string PlayerId, PacketType Type, int Step, long Amount, long GrantedAt, bool IsReceived, long? CreditId);
