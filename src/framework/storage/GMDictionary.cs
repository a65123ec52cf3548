/*
 * Holds a key and its text in private fields marked for serialization, both starting as empty text
 * rather than null.
 */
namespace Kestro;

/// <summary>One entry of <see cref="GMDictionaryData"/>.</summary>
public sealed class GMDictionary
{
    [Serialized] private string mKey = "";
    [Serialized] private string mValue = "";

    /// <summary>
    /// Changing the key of an entry already added leaves it filed under the old key until
    /// IntDictionaryData rebuilds the map.
    /// </summary>
    public string Key { get => mKey; set => mKey = value; }
    public string Value { get => mValue; set => mValue = value; }
}
