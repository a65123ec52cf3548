/*
 * Carries the outcome of a web request to listeners as one of two events, response bytes or an
 * error text, each with the request's serial id and address.
 */
namespace Kestro.App;

public sealed class WebRequestSuccessEventArgs : AppEventArgs<WebRequestSuccessEventArgs>
{
    public required int SerialId { get; init; }
    public required string WebRequestUri { get; init; }
    public required byte[] ResponseBytes { get; init; }
}

/// <summary>No connection, an error status, or "Timeout".</summary>
public sealed class WebRequestFailureEventArgs : AppEventArgs<WebRequestFailureEventArgs>
{
    public required int SerialId { get; init; }
    public required string WebRequestUri { get; init; }
    public required string ErrorMessage { get; init; }
}
