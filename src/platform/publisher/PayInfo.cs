/*
 * Carries the product, buyer, role and server details of one payment order as plain values;
 * nothing is checked here, and texts stay null and Amount 0 until set.
 */
namespace Kestro;

/// <summary>A payment order.</summary>
public sealed class PayInfo
{
    public string? CpOrderId { get; set; }
    public string? ProductName { get; set; }
    public string? ProductId { get; set; }
    public string? ProductDesc { get; set; }
    public string? Uid { get; set; }
    public string? RoleId { get; set; }
    public string? RoleName { get; set; }
    public string? ServerId { get; set; }
    public string? ServerName { get; set; }
    public string? Ext { get; set; }
    public int Amount { get; set; }
}
