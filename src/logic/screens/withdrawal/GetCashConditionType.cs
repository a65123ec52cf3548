namespace Kestro.Hotfix;

/// <summary>What a withdrawal tier asks of the player.</summary>
public enum GetCashConditionType
{
    None = 1,
    PassLevel = 2,
    PlayerLevel = 3,

    /// <summary>Invited players. They are not counted, so this is never met.</summary>
    InviteNum = 4,
}
