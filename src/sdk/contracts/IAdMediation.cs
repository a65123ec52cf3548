namespace Kestro.Sdk;

/// <summary>Makes the object that loads and shows one advertisement unit.</summary>
public interface IAdMediation
{
    IAd Create(AdFormat format, string adUnitId, IAdListener listener, NativeAdLayout? layout = null);
}
