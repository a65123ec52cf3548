/*
 * Carries the piggy-bank packet type and the player's level, both filled in by
 * RedPacketService.ReceiveSavingPot.
 */
namespace Kestro.Hotfix;

/// <summary>The body of "receive-saving-pot".</summary>
public sealed class ReceiveSavingPotData(int type, int playerLevel)
{
    public int mType = type;
    public int mPlayerLevel = playerLevel;
}
