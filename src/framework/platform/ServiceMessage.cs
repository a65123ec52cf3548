using System.Text.Json;

namespace Kestro;

/// <summary>The rule for messages from the service class: a malformed one is logged and dropped.</summary>
public static class ServiceMessage
{
    /// <summary>The record that <paramref name="read"/> finds in the message, or null when it finds none.</summary>
    public static T? Read<T>(string messageName, Func<T?> read) where T : class
    {
        try
        {
            return read() ?? throw new JsonException();
        }
        catch (JsonException)
        {
            LogMalformed(messageName);
            return null;
        }
    }

    // The text stays out of the log: a reply may hold a name, an id number or a phone number.
    public static void LogMalformed(string messageName) => GMDebug.Error($"Dropped a malformed {messageName} message.");
}
