/*
 * Writes each event as one JSON line to a log in the data folder. Start and SetProfile only store
 * values that Track copies into later records, so events tracked earlier have an empty channel or
 * null user and level. Append keeps the log bounded by moving a full file aside.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestro.Sdk;

/// <summary>Analytics that stay on the device: an event a line, in a file and the full one before it.</summary>
internal sealed class AnalyticsFile : IAnalyticsSdk
{
    private const long LargestFile = 256 * 1024;

    private string channel = "";
    private AnalyticsProfile? profile;

    /// <summary>
    /// The relaxed encoder leaves Chinese text legible instead of escaping it. Named literals let
    /// NaN and infinities be written as strings, where serialization would otherwise throw.
    /// </summary>
    private static JsonSerializerOptions Readable => field ??= new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public void Start(string appKey, string channel) => this.channel = channel;

    public void SetProfile(AnalyticsProfile profile) => this.profile = profile;

    public void Track(string eventId, IReadOnlyDictionary<string, object?> parameters)
    {
        var record = new Dictionary<string, object?>
        {
            ["time"] = Device.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            ["event"] = eventId,
            ["channel"] = channel,
            ["user"] = profile?.UserId,
            ["level"] = profile?.Level,
            ["parameters"] = parameters,
        };
        try
        {
            Append([.. JsonSerializer.SerializeToUtf8Bytes(record, Readable), (byte)'\n']);
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Warning($"An analytics event was dropped: {error.Message}");
        }
    }

    private static void Append(byte[] line)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Device.DataFolder, "logs")).FullName;
        var path = Path.Combine(folder, "analytics.jsonl");
        // The limit is 262144 bytes. With 262000 in the file, a line of 200 would make 262200, so
        // the file is moved first, replacing the previous one, and the line starts a new file.
        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > LargestFile)
            File.Move(path, Path.Combine(folder, "analytics.previous.jsonl"), overwrite: true);
        File.AppendAllBytes(path, line);
    }
}
