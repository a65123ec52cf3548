namespace Kestro;

/// <summary>All that one system contributes at present, by property id.</summary>
public record struct TempPropertyNoticeData(
    HaveTempPropertySystemType Index, Dictionary<int, PropertyInfo> PropertyInfos);
