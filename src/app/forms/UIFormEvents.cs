/*
 * UIComponent raises the success once the group has settled, or the failure with the request's
 * serial id; a withdrawn request raises neither.
 */
namespace Kestro.App;

public sealed class OpenUIFormSuccessEventArgs : AppEventArgs<OpenUIFormSuccessEventArgs>
{
    public required UIForm UIForm { get; init; }
}

public sealed class OpenUIFormFailureEventArgs : AppEventArgs<OpenUIFormFailureEventArgs>
{
    public required int SerialId { get; init; }
    public required string UIFormAssetName { get; init; }
    public required string ErrorMessage { get; init; }
}
