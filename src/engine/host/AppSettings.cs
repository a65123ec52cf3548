using System.Text.Json;

namespace Kestro.Engine;

/// <summary>
/// The installation's settings: nested JSON objects, read by dotted name such as "server.address".
/// A file loaded later overrides only the values that it names.
/// </summary>
public static class AppSettings
{
    private static readonly Dictionary<string, string> Values = [];

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static void Load(string json)
    {
        var options = new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        using var document = JsonDocument.Parse(json, options);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The settings must be a JSON object.");
        Flatten(document.RootElement, "");
    }

    public static bool Has(string name) => Values.ContainsKey(name);

    /// <summary>The value as text; empty when it is not set.</summary>
    public static string Text(string name) => Values.GetValueOrDefault(name, "");

    public static bool Flag(string name) => bool.TryParse(Text(name), out var flag) && flag;

    /// <summary>A web address. A value that starts with a slash is a path under "server.address".</summary>
    public static string Address(string name) => Resolve(Text(name));

    /// <inheritdoc cref="Address"/>
    public static string Resolve(string address) =>
        address.StartsWith('/') ? Text("server.address").TrimEnd('/') + address : address;

    public static void Set(string name, string value) => Values[name] = value;

    private static void Flatten(JsonElement group, string prefix)
    {
        foreach (var member in group.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Object)
                Flatten(member.Value, $"{prefix}{member.Name}.");
            else
                Values[prefix + member.Name] = member.Value.ToString();
        }
    }
}
