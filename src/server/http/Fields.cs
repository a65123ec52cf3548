/*
 * Reads typed values out of a caller's JSON object, so that the services never handle raw JSON.
 * Parse checks that the root is an object. Each reader then looks its member up through Find,
 * which folds absent and null into one case, and either returns a checked value or throws through
 * Bad with a message that names the member. The struct holds just the parsed element and changes
 * nothing, so members can be read in any order and more than once.
 */
using System.Text.Json;

namespace Kestro.Server;

/// <summary>
/// A JSON object from a caller. A member that is absent or null reads as empty, or as the given fallback; one of the
/// wrong type or out of range raises <see cref="BadInputException"/>.
/// </summary>
internal readonly struct Fields(JsonElement members)
{
    /// <summary>
    /// Counted in UTF-16 code units, as string.Length counts, so a character outside the basic
    /// plane uses two.
    /// </summary>
    private const int LongestText = 1024;
    private const long LargestNumber = 1_000_000_000;

    public static Fields Parse(byte[] json)
    {
        try
        {
            var root = JsonElement.Parse(json);
            return root.ValueKind == JsonValueKind.Object
                ? new Fields(root)
                : throw new BadInputException("The request must be a JSON object.");
        }
        catch (JsonException)
        {
            throw new BadInputException("The request is not valid JSON.");
        }
    }

    public Fields Object(string name) =>
        Find(name) is { ValueKind: JsonValueKind.Object } member ? new Fields(member) : throw Bad(name, "an object");

    public string Text(string name)
    {
        try
        {
            // GetString throws InvalidOperationException for a number, an object or another
            // non-string, which the catch below turns into a refusal. The refusal for length is of
            // another type and passes that catch.
            var text = Find(name)?.GetString() ?? "";
            return text.Length <= LongestText && !text.Contains('\0') ? text : throw Bad(name, "a short text");
        }
        catch (InvalidOperationException)
        {
            throw Bad(name, "a text");
        }
    }

    public string RequiredText(string name) => Text(name) is { Length: > 0 } text ? text : throw Bad(name, "given");

    public bool Flag(string name, bool fallback = false) => Find(name)?.ValueKind switch
    {
        null => fallback,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Bad(name, "true or false"),
    };

    /// <summary>
    /// The cast cannot overflow, since Whole is left at its default ceiling of 1,000,000,000, which
    /// fits an int.
    /// </summary>
    public int Count(string name, int fallback = 0) => (int)Whole(name, fallback);

    /// <summary>Callers keep money in doubles, so "300.0" is as whole as "300".</summary>
    public long Whole(string name, long fallback = 0, long largest = LargestNumber)
    {
        if (Find(name) is not { } member)
            return fallback;
        // The kind is checked first because TryGetDouble throws on anything but a number. The
        // range is checked before the cast, so the cast is exact: 300.0 gives 300, while 0.5 and
        // -1 are refused.
        if (member.ValueKind == JsonValueKind.Number && member.TryGetDouble(out var number)
            && double.IsInteger(number) && number >= 0 && number <= largest)
            return (long)number;
        throw Bad(name, $"a whole number from 0 to {largest}");
    }

    private JsonElement? Find(string name)
    {
        try
        {
            var isPresent = members.TryGetProperty(name, out var member) && member.ValueKind != JsonValueKind.Null;
            return isPresent ? member : null;
        }
        catch (InvalidOperationException)
        {
            throw new BadInputException("A member's name is not valid text.");
        }
    }

    private static BadInputException Bad(string name, string expected) => new($"\"{name}\" must be {expected}.");
}
