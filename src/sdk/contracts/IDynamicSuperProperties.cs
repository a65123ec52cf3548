namespace Kestro.Sdk;

/// <summary>Supplies properties whose values are read anew for every event.</summary>
public interface IDynamicSuperProperties
{
    Dictionary<string, object> GetDynamicSuperProperties();
}
