namespace Kestro;

/// <summary>An entry of the table that gives each known device its quality level.</summary>
public sealed record DeviceModel(
    string DeviceName = "", string ModelName = "", QualityLevelType QualityLevel = QualityLevelType.Fastest);
