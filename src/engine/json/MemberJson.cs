using System.Text.Json;

namespace Kestro.Engine;

/// <summary>
/// The JSON of requests and replies: public properties (read-only ones are written too) and public fields, by their
/// exact names. Unknown keys are skipped, and missing keys leave the defaults.
/// </summary>
public static class MemberJson
{
    private static readonly Members Convention = new();

    /// <summary>Writes a record, list, map, plain value or <see cref="JsonElement"/>.</summary>
    public static string Write(object? value) => JsonOutput.Write(value, Convention);

    /// <summary>The text as it stands between the quotes of a JSON string.</summary>
    public static string Escape(string? text) => JsonOutput.Escape(text ?? "");

    /// <summary>Reads a value; the JSON null gives null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T? Read<T>(string json) => Read(typeof(T), json) is T value ? value : default;

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(Type type, string json) => JsonInput.Read(type, json, Convention);

    /// <summary>The text as a tree, for callers that look at single members.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonElement Parse(string json) => JsonInput.Parse(json);

    private sealed class Members : JsonConvention
    {
        public override bool KeepsNull => true;

        public override string Text(double value) => value.ToText();

        public override string Text(float value) => value.ToText();

        protected override IEnumerable<JsonMember> DeclaredMembers(Type type)
        {
            var properties = type.GetProperties(Declared)
                .Where(property => property.GetIndexParameters().Length == 0)
                .OrderBy(property => property.MetadataToken);
            var fields = type.GetFields(Declared).OrderBy(field => field.MetadataToken);
            return fields.Select(JsonMember.Of).Concat(properties.Select(JsonMember.Of));
        }
    }
}
