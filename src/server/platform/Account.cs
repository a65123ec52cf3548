namespace Kestro.Server;

/// <param name="Id">A decimal number that fits 32 bits; the invitation page reads it as one.</param>
/// <param name="OpenId">The social identity; empty for a visitor.</param>
internal sealed record Account(string Id, string Name, string OpenId, string InviterId, long Balance, long CreatedAt);
