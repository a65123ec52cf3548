using System.Text;

namespace Kestro;

/// <summary>A server request as the web-request component takes it.</summary>
/// <param name="Body">Null for a GET.</param>
/// <param name="UserData">Names the request, and has the agent mark the body as compressed.</param>
public sealed record CommandPost(string Address, byte[]? Body, string UserData)
{
    /// <summary>Null when the request gives no text to send.</summary>
    public static CommandPost? Of(ServerRequest request, string serverUrl)
    {
        var address = request.UrlStr.IsNullOrEmpty() ? serverUrl : request.UrlStr;
        if (request.ThirdPartyUrl)
            return new CommandPost(address, null, Label("", request.Index));
        if (request.Serialize() is not { Length: > 0 } json)
            return null;
        address += request.Command + ".action";
        TrafficLog.Write($"{address}?requestMsg={json}");
        var body = Encoding.UTF8.GetBytes("requestMsg=" + StringUtils.CompressString(json));
        return new CommandPost(address, body, Label(request.Command, request.Index));
    }

    /// <summary>Reads "path" or "path#body". The body goes as it is.</summary>
    public static CommandPost Raw(string url)
    {
        var (path, text) = url.Split('#') is [var before, var after] ? (before, after) : (url, "");
        GMDebug.Log(">>>>" + TrafficLog.Masked(text));
        return new CommandPost(path + ".action", text.Length > 0 ? Encoding.UTF8.GetBytes(text) : null, text);
    }

    private static string Label(string command, int index) => new JsonObjectText()
        .Quoted(NetData.CommandKey, command)
        .Quoted(NetData.TimestampKey, index)
        .Quoted(WebRequestAgentHelper.EncodingHeader, WebRequestAgentHelper.ZipEncoding)
        .ToString();
}
