namespace Kestro.Hotfix;

/// <summary>A badge's feature, and its offset from the top right corner of its widget.</summary>
public record struct RedDotInfo(int SystemId, float OffsetX, float OffsetY);
