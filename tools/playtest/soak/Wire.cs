using System.Text;
using System.Text.Json;

namespace Kestro.Playtest;

/// <summary>Reads what passes on the network, and dates it as the server does.</summary>
internal static class Wire
{
    private const string GameField = "requestMsg=";

    private static readonly long ZoneMilliseconds = (long)TimeSpan.FromHours(8).TotalMilliseconds;

    /// <summary>The "mData" of a game server's reply or request; null for any other body.</summary>
    public static JsonElement? GameData(byte[] body) => GameMessage(body).Member("mData");

    /// <summary>The number of the request that a game server's reply answers, or that a request bears.</summary>
    public static int? GameStamp(byte[] body) =>
        int.TryParse(GameMessage(body).Text(NetData.TimestampKey), out var stamp) ? stamp : null;

    private static JsonElement? GameMessage(byte[] body)
    {
        var text = Uri.UnescapeDataString(Encoding.UTF8.GetString(body));
        if (text.StartsWith(GameField, StringComparison.Ordinal))
            text = text[GameField.Length..];
        return ServerReply.MessageOf(ServerReply.Decode(text));
    }

    /// <summary>A platform's reply or request.</summary>
    public static JsonElement? PlatformData(byte[] body) => ServerReply.Parse(Encoding.UTF8.GetString(body));

    /// <summary>The server's day of a moment in Unix milliseconds: its days turn at midnight in UTC+8.</summary>
    public static long DayOf(long time) => (time + ZoneMilliseconds) / TimeSpan.MillisecondsPerDay;
}
