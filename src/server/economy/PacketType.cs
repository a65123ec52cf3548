namespace Kestro.Server;

/// <summary>The kinds of red packet, numbered as on the wire.</summary>
public enum PacketType
{
    PassLevel = 1,
    ContinuousRight,
    Dial,
    DialProgress,
    SavePot,
    Move,
    Sign,
    Tips,
    Official,
    LevelGrow,
    ClickRedPacket,
}
