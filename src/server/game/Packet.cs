namespace Kestro.Server;

/// <param name="Step">The sign-in day or growth tier, from 1, of a packet that a player gets once; else 0.</param>
internal sealed record Packet(long Id, string PlayerId, PacketType Type, int Step, long Amount, bool IsReceived);
