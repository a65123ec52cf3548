/*
 * Builds objects of a given type from JSON text by reflection. Read parses the text into a tree
 * and gives the root to Value, which converts plain values from their text, fills arrays, lists
 * and maps item by item, and fills other objects member by member. The fillers call Value again
 * for what they hold, so the tree is walked depth first. The convention supplies a type's members
 * and decides whether a null replaces a member's default.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kestro.Engine;

/// <summary>
/// Fills objects from parsed JSON. Plain reflection starts faster than the standard serialiser, and holds on to no
/// type outside the engine's own load context.
/// </summary>
internal sealed class JsonInput(JsonConvention convention)
{
    /// <summary>
    /// A leading byte order mark is dropped because the parser refuses it as the start of a value.
    /// </summary>
    public static JsonElement Parse(string json) => JsonElement.Parse(Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF')));

    /// <summary>
    /// Malformed text fails with a JsonException, which passes the filter untouched. A misfit, such
    /// as an object where a list belongs, surfaces as one of the filtered exceptions and is
    /// rethrown as a JsonException too.
    /// </summary>
    public static object? Read(Type type, string json, JsonConvention convention)
    {
        try
        {
            return new JsonInput(convention).Value(Parse(json), type);
        }
        catch (Exception error) when (
            error is InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            throw new JsonException($"The JSON does not fit {type.Name}: {error.Message}", error);
        }
    }

    // Peers are not consistent about quoting numbers, so a plain value is read from its text either way.
    private static string TextOf(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString()!,
        JsonValueKind.Object or JsonValueKind.Array => throw new FormatException("A plain value was expected."),
        _ => json.GetRawText(),
    };

    private static object Plain(string text, Type type)
    {
        var invariant = CultureInfo.InvariantCulture;
        // Enums go first, as their type code is that of the underlying integer. Integers pass
        // through Int128 to admit other spellings of whole numbers: 1.5e3 becomes 1500, while 1.5,
        // or 300 for a byte, overflows.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.Parse(type, text),
            _ when type == typeof(Guid) => Guid.Parse(text),
            TypeCode.DateTime => DateTime.Parse(text, invariant, DateTimeStyles.RoundtripKind),
            >= TypeCode.SByte and <= TypeCode.UInt64 =>
                Convert.ChangeType(Int128.Parse(text, NumberStyles.Float, invariant).ToString(), type, invariant),
            TypeCode.Single or TypeCode.Double => Finite(Convert.ChangeType(text, type, invariant)),
            _ => Convert.ChangeType(text, type, invariant),
        };
    }

    // JSON has no NaN or infinity, so a "NaN" or a 1e999 from a peer is no number that a record can hold.
    private static object Finite(object number) =>
        double.IsFinite(Convert.ToDouble(number, CultureInfo.InvariantCulture))
        ? number
        : throw new FormatException("The number is not finite.");

    /// <summary>
    /// The spelling decides the number type: 3 gives an int, 3000000000 a long and 3.0 a double.
    /// </summary>
    private static Type NaturalType(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => typeof(Dictionary<string, object>),
        JsonValueKind.Array => typeof(List<object>),
        JsonValueKind.String => typeof(string),
        JsonValueKind.Number when json.TryGetInt32(out _) => typeof(int),
        JsonValueKind.Number => json.TryGetInt64(out _) ? typeof(long) : typeof(double),
        _ => typeof(bool),
    };

    private static Type[] ArgumentsOf(Type type, Type contract) =>
        type.GetInterface(contract.Name)?.GenericTypeArguments ?? [typeof(object), typeof(object)];

    private object? Value(JsonElement json, Type type)
    {
        // This precedes the null test, so that a JSON null stays an element of kind Null.
        if (type == typeof(JsonElement))
            return json;
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        type = type == typeof(object) ? NaturalType(json) : Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(IConvertible)) || type == typeof(Guid))
            return Plain(TextOf(json), type);
        if (type.IsArray)
            return Items(json, type.GetElementType()!);
        // Hooks are matched first, so that a record that is also a map or list is filled by its
        // members, just as JsonOutput writes it.
        return Activator.CreateInstance(type, nonPublic: true) switch
        {
            ISerializationHooks record => Fill(record, json),
            IDictionary map => FillMap(map, json),
            IList list => FillList(list, json),
            var record => Fill(record!, json),
        };
    }

    private Array Items(JsonElement json, Type itemType)
    {
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        // SetValue stores the default for a null, so [1, null] read as int[] gives 1 and 0.
        foreach (var (index, item) in json.EnumerateArray().Index())
            items.SetValue(Value(item, itemType), index);
        return items;
    }

    private IList FillList(IList list, JsonElement json)
    {
        foreach (var item in Items(json, ArgumentsOf(list.GetType(), typeof(IList<>))[0]))
            list.Add(item);
        return list;
    }

    private IDictionary FillMap(IDictionary map, JsonElement json)
    {
        var types = ArgumentsOf(map.GetType(), typeof(IDictionary<,>));
        // Names are converted to the key type, so "3" can be an int key. When a key repeats, the
        // last value stands.
        foreach (var pair in json.EnumerateObject())
            map[Plain(pair.Name, types[0])] = Value(pair.Value, types[1]);
        return map;
    }

    private object Fill(object record, JsonElement json)
    {
        var members = convention.MembersOf(record.GetType());
        foreach (var pair in json.EnumerateObject())
        {
            // Names must match exactly. An unknown name, or a member without a setter, is passed
            // over before its value is converted.
            if (Array.Find(members, member => pair.NameEquals(member.Name)) is not { Set: { } set } member)
                continue;
            var value = Value(pair.Value, member.Type);
            if (value is not null || convention.KeepsNull)
                set(record, value);
        }

        (record as ISerializationHooks)?.OnAfterDeserialize();
        return record;
    }
}
