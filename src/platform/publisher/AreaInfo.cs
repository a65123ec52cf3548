/*
 * Carries one server area together with the player's role there, as plain values without checks.
 */
namespace Kestro;

/// <summary>A server area, and the player's role in it.</summary>
public sealed class AreaInfo
{
    public int Id { get; set; }
    public string? Name { get; set; }
    public int Status { get; set; }
    public string? Url { get; set; }
    public int Type { get; set; }
    public string? TypeName { get; set; }
    public bool New { get; set; }
    public string? RoleName { get; set; }
    public int IconID { get; set; }
    public EnumRoleStatus RoleStatus { get; set; }
}

public enum EnumRoleStatus
{
    /// <summary>
    /// Zero is the enum's default, so an AreaInfo whose RoleStatus was not set reads as Unknown.
    /// </summary>
    Unknown = 0,
    Normal = 1,
    Ban = 2,
    Abnormal = 3,
}
