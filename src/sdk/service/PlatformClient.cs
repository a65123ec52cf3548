using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestro.Sdk;

/// <summary>
/// Carries operations to the publisher platform. The game never gives up on one, so each is answered exactly once,
/// with a failure if need be.
/// </summary>
internal sealed class PlatformClient : Component
{
    private const double PatienceSeconds = 10;

    /// <summary>The request ids of transfers that may or may not have been made, by what they asked for.</summary>
    private readonly Dictionary<string, string> unsettled = [];

    public string HostUrl { get; set; } = "";
    public string DeviceId { get; set; } = "";

    public void Send(string operation, JsonObject arguments, Action<JsonObject> done)
    {
        arguments["deviceId"] = DeviceId;
        var call = WebCall.PostJson($"{HostUrl.TrimEnd('/')}/{operation}", arguments.ToJsonString());
        StartRoutine(Await(call.Send(), done));
    }

    /// <summary>
    /// Sends an operation that moves money, under the caller's request id, by which the platform knows a transfer that
    /// it has made already and does not make it again. Without one, a retry after a failure carries the same id.
    /// </summary>
    public void Transfer(string operation, JsonObject arguments, Action<JsonObject> done, string? requestId = null)
    {
        var transfer = operation + arguments.ToJsonString();
        var isOwned = requestId is not null;

        // Not from Rng: a seeded run would repeat the ids of the run before it.
        requestId ??= unsettled.Remove(transfer, out var earlier) ? earlier : Guid.NewGuid().ToString("N");
        arguments["requestId"] = requestId;
        Send(operation, arguments, reply =>
        {
            if (PlatformReply.IsSuccess(reply) && !JsonNode.DeepEquals(reply["missionId"], arguments["missionId"]))
                reply = PlatformReply.NoAnswer("The reply is not about this transfer.");
            if (!PlatformReply.IsSuccess(reply) && !isOwned)
                unsettled[transfer] = requestId;
            done(reply);
        });
    }

    public void ForgetUnsettled() => unsettled.Clear();

    private static IEnumerator Await(WebCall call, Action<JsonObject> done)
    {
        for (var deadline = Time.RealNow + PatienceSeconds; !call.IsDone && Time.RealNow < deadline;)
            yield return null;
        call.Abort();
        done(call.Error is { } error ? PlatformReply.NoAnswer(error) : Read(call.Body));
    }

    private static JsonObject Read(byte[] body)
    {
        try
        {
            var reply = JsonNode.Parse(body, null, new JsonDocumentOptions { AllowDuplicateProperties = false });

            // Nodes are read lazily; writing them out shows now whatever is wrong deep inside.
            _ = reply?.ToJsonString();
            if (reply is JsonObject record && record["status"]?.GetValueKind() == JsonValueKind.Number)
                return record;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Log.Warning($"A reply of the platform is garbled: {error.Message}");
        }

        return PlatformReply.NoAnswer("The reply is unreadable.");
    }
}
