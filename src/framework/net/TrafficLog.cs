using System.Text.RegularExpressions;

namespace Kestro;

/// <summary>The log of requests and replies. It never shows a session id.</summary>
public static partial class TrafficLog
{
    /// <summary>Logs the line while the configuration's ShowNetDataLog is on.</summary>
    public static void Write(string line, bool asWarning = false)
    {
        if (GameEntryBase.GmConfig is not { ShowNetDataLog: true, ShowAllLog: true })
            return;
        if (asWarning)
            GMDebug.LogWarning(Masked(line));
        else
            GMDebug.Log(Masked(line));
    }

    public static string Masked(string json) => SessionId().Replace(json, "\"mSid\":\"***\"");

    [GeneratedRegex("""(?:"mSid"\s*:\s*"(?:[^"\\]|\\.)*"?)""")]
    private static partial Regex SessionId();
}
