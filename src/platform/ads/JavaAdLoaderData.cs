namespace Kestro;

/// <summary>An event of the service's own advertisement loader; fcName says which.</summary>
public sealed class JavaAdLoaderData : SDKStatusBaseData
{
    public string? fcName;
    public string? adUnitID;
}
