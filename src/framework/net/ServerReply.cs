using System.Text;
using System.Text.Json;

namespace Kestro;

/// <summary>Reads the server's replies by their structure: {"responseMsg":{command, stamp, data}}.</summary>
public static class ServerReply
{
    public const string MessageKey = KSConstant.NetKey.ResponseMsg;

    /// <summary>The text inside a compressed reply body. An undecodable one is logged and gives null.</summary>
    public static string? Decode(byte[] body) => Decode(Encoding.UTF8.GetString(body));

    /// <inheritdoc cref="Decode(byte[])"/>
    public static string? Decode(string body)
    {
        try
        {
            return StringUtils.DecompressString(body);
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            GMDebug.Error($"Could not decode a reply: {error.Message}");
            return null;
        }
    }

    /// <summary>Puts a bare reply inside "responseMsg".</summary>
    public static string Wrap(string text) =>
        Parse(text).Member(MessageKey) is null ? new JsonObjectText().Raw(MessageKey, text).ToString() : text;

    /// <summary>The command, stamp and data of a reply, bare or wrapped.</summary>
    public static JsonElement? MessageOf(string? text)
    {
        var reply = Parse(text);
        return reply.Member(MessageKey) ?? reply;
    }

    /// <summary>The reply that stands in for one that did not come.</summary>
    public static string TransportFailure(ServerRequest request)
    {
        var message = new JsonObjectText()
            .Quoted(NetData.CommandKey, request.ThirdPartyUrl ? "" : request.Command)
            .Quoted(NetData.TimestampKey, request.Index)
            .Raw(NetData.NetDataKey, $"{{\"mError\":{ServerRequest.TransportError}}} ");
        return new JsonObjectText().Raw(MessageKey, $"{message} ").ToString();
    }

    /// <summary>The text as a tree; null when it is not JSON.</summary>
    public static JsonElement? Parse(string? text)
    {
        try
        {
            return MemberJson.Parse(text ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The object's member; null when there is none, or no object.</summary>
    public static JsonElement? Member(this JsonElement? json, string name) =>
        json is { ValueKind: JsonValueKind.Object } found && found.TryGetProperty(name, out var value) ? value : null;

    /// <summary>The text of the object's member, the same for 7 and "7"; empty when there is none.</summary>
    public static string Text(this JsonElement? json, string name) => json.Member(name)?.ToString() ?? "";

    /// <summary>The error code inside a reply's data: 0 when there is none, null when it is no integer.</summary>
    public static int? ErrorCode(this JsonElement? data) =>
        data.Member("mError") is null ? 0 : int.TryParse(data.Text("mError"), out var code) ? code : null;
}
