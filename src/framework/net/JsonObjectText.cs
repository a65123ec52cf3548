using System.Text;

namespace Kestro;

/// <summary>
/// Writes a JSON object member by member, for wire forms in which the order and the quoting are fixed.
/// </summary>
public sealed class JsonObjectText
{
    private readonly StringBuilder members = new();

    /// <summary>Adds the value's text between quotes, escaped.</summary>
    public JsonObjectText Quoted(string? key, object? value) => Raw(key, $"\"{MemberJson.Escape(value?.ToString())}\"");

    /// <summary>Adds a number, or text that is JSON already.</summary>
    public JsonObjectText Raw(string? key, object? json)
    {
        members.Append(members.Length > 0 ? "," : "").Append($"\"{MemberJson.Escape(key)}\":{json}");
        return this;
    }

    public override string ToString() => $"{{{members}}}";
}
