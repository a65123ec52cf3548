/*
 * Takes the bytes out of a TextAsset and hands them to the table's own parser, binary or text; any
 * other kind of asset gives false. The resource is unloaded by name once the provider has
 * finished.
 */
using System.Text;

namespace Kestro.Hotfix;

/// <summary>Reads a table as binary rows or as text, whichever the name of its resource says.</summary>
public sealed class DefaultDataTableHelper : IDataProviderHelper<DataTableBase>
{
    public const string BytesAssetExtension = ".bytes";

    public bool ReadData(DataTableBase owner, string assetName, object asset, object? userData) =>
        asset is TextAsset { Bytes: var bytes } && ReadData(owner, assetName, bytes, 0, bytes.Length, userData);

    /// <summary>
    /// The comparison is case-sensitive: "A.bytes" is parsed as binary, while "A.txt" and "A.BYTES"
    /// are decoded as UTF-8 text.
    /// </summary>
    public bool ReadData(
        DataTableBase owner, string assetName, byte[] bytes, int startIndex, int length, object? userData) =>
        assetName.EndsWith(BytesAssetExtension, StringComparison.Ordinal)
            ? owner.ParseData(bytes, startIndex, length, userData)
            : owner.ParseData(Encoding.UTF8.GetString(bytes, startIndex, length), userData);

    public void ReleaseDataAsset(DataTableBase owner, string assetName) =>
        GameEntryBase.Resource.UnloadAsset(assetName);
}
