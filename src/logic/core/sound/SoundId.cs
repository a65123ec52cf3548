namespace Kestro.Hotfix;

/// <summary>The rows of the SoundInfo table that the game plays.</summary>
public static class SoundId
{
    public const int ClosePopup = 11;
    public const int WheelStart = 12;
    public const int Music = 1001;
    public const int Click = 2001;
    public const int OpenPacket = 2002;
    public const int RightAnswer = 2004;
    public const int WheelTurning = 2005;

    /// <summary>The first of <see cref="PacketTapCount"/> sounds that taps on the click packet play in turn.</summary>
    public const int FirstPacketTap = 2006;

    public const int PacketTapCount = 6;
    public const int PacketArrives = 2012;
    public const int CloseScreen = 10003;
}
