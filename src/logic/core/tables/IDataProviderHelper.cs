namespace Kestro.Hotfix;

/// <summary>Fills the owner of a <see cref="DataProvider{T}"/> from its resource. False means bad data.</summary>
public interface IDataProviderHelper<in T>
{
    bool ReadData(T owner, string assetName, object asset, object? userData);

    bool ReadData(T owner, string assetName, byte[] bytes, int startIndex, int length, object? userData);

    void ReleaseDataAsset(T owner, string assetName);
}
