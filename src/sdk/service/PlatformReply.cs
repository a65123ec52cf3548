/*
 * Builds the replies made on this side and tests any reply for success. Each call makes a new
 * object, because JniService.Answer writes into it.
 */
using System.Text.Json.Nodes;

namespace Kestro.Sdk;

/// <summary>The replies that the service gives without the platform's word.</summary>
internal static class PlatformReply
{
    public static JsonObject Success() => new() { ["status"] = 1 };

    public static JsonObject BadRequest(string reason) => Failure("-3", reason);

    public static JsonObject NotOffered() => Failure("-4", "this platform does not offer the operation");

    public static JsonObject Cancelled() => Failure("-7", "cancelled by the player");

    public static JsonObject NoAnswer(string reason) => Failure("-404", reason);

    /// <summary>
    /// Compares JSON text: the number 1 passes, while the string "1", true or a missing status does
    /// not.
    /// </summary>
    public static bool IsSuccess(JsonObject reply) => reply["status"]?.ToJsonString() == "1";

    private static JsonObject Failure(string code, string message) =>
        new() { ["status"] = 0, ["code"] = code, ["msg"] = message };
}
