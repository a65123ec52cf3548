/*
 * Turns a table name into a resource path, starts the load and returns before the table is filled.
 * When the asset arrives, OnLoaded hands it to the helper, which fills the owner, and the outcome
 * is fired as a notification with this provider as its sender.
 */
namespace Kestro.Hotfix;

/// <summary>
/// Fetches the resource of one table, has it read, and reports through <see cref="PreloadEventArgs"/>.
/// </summary>
public sealed class DataProvider<T>(T owner, ResourceComponent resources, IDataProviderHelper<T> helper)
{
    /// <summary>The path that was last asked for.</summary>
    public string AssetName { get; private set; } = "";

    public void ReadData(string tableName, int priority = 0, object? userData = null)
    {
        // Set before loading, since failure reports carry no path and listeners read it from the
        // sender. Another read replaces it.
        AssetName = AssetUtility.GetDataTableAsset(tableName, KSLoadType.Bytes);
        var callbacks = new LoadAssetCallbacks(OnLoaded, (_, _, _, _) => Report(PreloadEventType.InitDataTableFailure));
        resources.LoadAsset(AssetName, typeof(object), callbacks, priority, userData);
    }

    private void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        try
        {
            if (!helper.ReadData(owner, assetName, asset, userData))
                Report(PreloadEventType.InitDataTableFailure);
            Report(PreloadEventType.InitDataTableEnd, assetName);
        }
        catch (Exception error)
        {
            GMDebug.Error($"Cannot read '{assetName}': {error.Message}");
            Report(PreloadEventType.InitDataTableFailure);
        }
        finally
        {
            // Runs after an exception too, so the asset is released whether or not it could be
            // read.
            helper.ReleaseDataAsset(owner, assetName);
        }
    }

    private void Report(PreloadEventType outcome, string? assetName = null) =>
        GMNotification.Fire(this, PreloadEventArgs.Create(outcome, assetName));
}
