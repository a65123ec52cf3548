/*
 * Carries the outcome of showing an entity; naming itself as type argument gives each class its
 * own static EventId.
 */
namespace Kestro.App;

public sealed class ShowEntitySuccessEventArgs : AppEventArgs<ShowEntitySuccessEventArgs>
{
    public required EntityInstance Entity { get; init; }
}

public sealed class ShowEntityFailureEventArgs : AppEventArgs<ShowEntityFailureEventArgs>
{
    public required int EntityId { get; init; }
    public required string EntityAssetName { get; init; }
    public required string ErrorMessage { get; init; }
}
