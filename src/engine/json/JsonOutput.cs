/*
 * Writes an object graph as JSON text into one string builder. Value is the centre: it appends
 * plain values directly and sends arrays, maps and records through Group, which sets brackets and
 * commas and calls back into Value for the contents. The convention supplies the members of
 * records, the text of real numbers and the treatment of null members. Builder and depth belong to
 * a single call of Write.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kestro.Engine;

/// <summary>
/// Turns objects into compact JSON in which all but quotes, backslashes and controls stays unescaped.
/// </summary>
internal sealed class JsonOutput(JsonConvention convention)
{
    /// <summary>
    /// Counts open brackets: 64 may be open at once, and the next one throws, so an object that
    /// contains itself ends in an exception and not in a stack overflow.
    /// </summary>
    private const int DeepestNesting = 64;

    private readonly StringBuilder json = new();
    private int depth;

    public static string Write(object? value, JsonConvention convention)
    {
        var output = new JsonOutput(convention);
        output.Value(value);
        return output.json.ToString();
    }

    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            _ = c switch
            {
                '"' or '\\' => escaped.Append('\\').Append(c),
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                < ' ' => escaped.Append($"\\u{(int)c:x4}"),
                _ => escaped.Append(c),
            };
        }

        return escaped.ToString();
    }

    private static string Quoted(string text) => $"\"{Escape(text)}\"";

    private static string Invariant(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// A whole number gets a fraction, 3 becoming 3.0, so that JsonInput reads it back as a double
    /// where the type is left open.
    /// </summary>
    private static string Real(string text, bool isFinite)
    {
        if (!isFinite)
            throw new JsonException($"JSON has no number for {text}.");
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    private void Value(object? value)
    {
        // The hook runs before any member is read, since it may change the fields about to be
        // written.
        if (value is ISerializationHooks hooks)
            hooks.OnBeforeSerialize();
        // Plain text must be tried first: a string is also enumerable and would otherwise become
        // an array of characters.
        if (PlainText(value) is { } text)
            json.Append(text);
        else if (value is JsonElement { ValueKind: JsonValueKind.Array } array)
            Group('[', array.EnumerateArray(), item => Value(item), ']');
        else if (value is JsonElement tree)
            Group('{', tree.EnumerateObject(), member => Pair(member.Name, member.Value), '}');
        else if (value is IDictionary map and not ISerializationHooks)
            Group('{', map.Keys.Cast<object>(), key => Pair(Invariant(key), map[key]), '}');
        else if (value is IEnumerable items and not ISerializationHooks)
            Group('[', items.Cast<object?>(), Value, ']');
        else
            Record(value!);
    }

    /// <summary>
    /// The order matters, since bool, real numbers, DateTime and enums are all IConvertible and
    /// would lose their own form in that general case. An enum value is written as its number,
    /// which Enum.Parse accepts on reading.
    /// </summary>
    private string? PlainText(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        string or char or Guid => Quoted(Invariant(value)),
        DateTime time => Quoted(time.ToString("O")),
        double number => Real(convention.Text(number), double.IsFinite(number)),
        float number => Real(convention.Text(number), float.IsFinite(number)),
        Enum member => member.ToString("D"),
        IConvertible => Invariant(value),
        JsonElement { ValueKind: JsonValueKind.String } text => Quoted(text.GetString()!),
        JsonElement { ValueKind: not (JsonValueKind.Object or JsonValueKind.Array) } plain => plain.GetRawText(),
        _ => null,
    };

    private void Record(object record)
    {
        var readable = convention.MembersOf(record.GetType()).Where(member => member.Get is not null);
        Group('{', readable, member => Pair(member.Name, member.Get!(record) ?? InPlaceOfNull(member.Type)), '}');
    }

    /// <summary>
    /// Goes by the declared type, as there is no value to ask. It serves record members only; a
    /// null inside a list or map is written as null.
    /// </summary>
    private object? InPlaceOfNull(Type type)
    {
        if (convention.KeepsNull)
            return null;
        return type == typeof(string) ? "" : type.IsAssignableTo(typeof(IList)) ? Array.Empty<object>() : null;
    }

    private void Pair(string name, object? value)
    {
        json.Append(Quoted(name)).Append(':');
        Value(value);
    }

    private void Group<T>(char open, IEnumerable<T> items, Action<T> write, char close)
    {
        if (++depth > DeepestNesting)
            throw new JsonException("The object is nested too deeply, or contains itself.");
        // Anything beyond this length means that an item has been written, so a comma is due. This
        // spares counting a lazy sequence.
        var start = json.Append(open).Length;
        foreach (var item in items)
        {
            if (json.Length > start)
                json.Append(',');
            write(item);
        }

        json.Append(close);
        depth--;
    }
}
