namespace Kestro.Hotfix;

/// <summary>What a red packet is given for. The server knows the kinds by these numbers.</summary>
public enum RedPacketType
{
    PassLevel = 1,
    ContinuousRight = 2,
    Dial = 3,
    DialProgress = 4,
    SavePot = 5,
    Move = 6,
    Sign = 7,
    Tips = 8,
    Official = 9,
    LevelGrow = 10,
    ClickRedPacket = 11,
}
