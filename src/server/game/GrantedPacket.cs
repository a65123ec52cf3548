namespace Kestro.Server;

/// <summary>A packet as the game server keeps it, for those who audit the server from outside.</summary>
/// <param name="Step">The sign-in day or growth tier, from 1, of a packet that a player gets once; else 0.</param>
/// <param name="GrantedAt">Unix milliseconds.</param>
/// <param name="ReceivedDay">Null while it has not been received; days are counted as the ledger counts them.</param>
/// <param name="Saved">What receiving it put into the piggy bank.</param>
public sealed record GrantedPacket(
    long Id, PacketType Type, int Step, long Amount, long GrantedAt, long? ReceivedDay, long Saved);
