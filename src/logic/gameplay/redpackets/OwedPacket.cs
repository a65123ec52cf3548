namespace Kestro.Hotfix;

/// <summary>
/// A packet that the player has earned, by its video or by taking it, and has not yet been given in full. It is stored
/// before its credit is sent, with the credit's request id: however often the credit goes out, in this run or a later
/// one, the platform pays it once.
/// </summary>
public sealed class OwedPacket
{
    /// <summary>The account on the platform. The game server knows the player by the same id.</summary>
    public string Player = "";

    /// <summary>Fixed when the packet is earned: a sign-in's mission follows the profile, which moves on.</summary>
    public string Mission = "";

    public string RequestId = "";

    /// <summary>The platform has paid it; what is left is to tell the game server.</summary>
    public bool IsCredited;

    public RedPacketFormData Packet = new();

    public bool IsPiggyBank => Packet.Kind == RedPacketType.SavePot;

    /// <summary>
    /// Whether this is what is owed for that packet. The piggy bank has one debt at a time, however often it is tapped;
    /// other packets are known by the server's id.
    /// </summary>
    public bool IsFor(RedPacketFormData packet) => IsPiggyBank
        ? packet.Kind == RedPacketType.SavePot
        : packet.mId != "" && packet.mId == Packet.mId;
}
