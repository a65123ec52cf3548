/*
 * Carry the outcome of ConfigComponent.ReadData to the app's listeners, with the caller's user
 * data passed back.
 */
namespace Kestro.App;

public sealed class LoadConfigSuccessEventArgs : AppEventArgs<LoadConfigSuccessEventArgs>
{
    public required string ConfigAssetName { get; init; }
}

public sealed class LoadConfigFailureEventArgs : AppEventArgs<LoadConfigFailureEventArgs>
{
    public required string ConfigAssetName { get; init; }
    public required string ErrorMessage { get; init; }
}
