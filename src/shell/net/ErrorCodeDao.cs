using System.Text.Json;

namespace Kestro;

/// <summary>Checks the error code of a reply. No code has a tip of its own, so nothing is ever shown.</summary>
public sealed class ErrorCodeDao : KSInstance<ErrorCodeDao>
{
    public bool CheckCode(int code, bool showTips = true) => code == 0;

    /// <summary>True unless the reply has an error code other than 0. A code that is no number is an error.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public bool CheckCode(string json, bool showTips = true)
    {
        var reply = MemberJson.Parse(json);
        if (reply.ValueKind != JsonValueKind.Object)
            throw new JsonException("The reply is not a JSON object.");
        return !reply.TryGetProperty(NetData.ErrorKey, out var error)
            || (int.TryParse(error.ToString(), out var code) && CheckCode(code, showTips));
    }
}
