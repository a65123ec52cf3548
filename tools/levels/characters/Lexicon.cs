/*
 * Loads the standard characters from outline files, a script of stroke types and the Unihan
 * tables, and ranks them by how often they are read. Read gathers the tables by character, joins
 * them and builds the instance. Later lookups by index use that dictionary alone, while Glyph goes
 * back to the outline folder for other characters. Such a glyph takes its stroke types from the
 * script if the counts agree, or else by likeness to the standard strokes.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kestro.Levels;

/// <summary>The standard simplified characters, with their strokes, readings and commonness.</summary>
internal sealed partial class Lexicon(
    Dictionary<string, Character> characters, string outlines, Dictionary<string, string> orders)
{
    /// <summary>
    /// Compared with a character's number in the standard table, inclusively, and not with its
    /// Rank, which follows use.
    /// </summary>
    private const int CommonCount = 3500;

    /// <summary>
    /// Built on first need, since it takes a shape from the strokes of the typed characters and
    /// only a glyph without fitting letters calls for it.
    /// </summary>
    private readonly Lazy<StrokeTyping> typing = new(() => new(characters.Values));

    /// <summary>The most often read first.</summary>
    public IReadOnlyList<Character> Common { get; } =
        [.. characters.Values.Where(character => character.IsCommon).OrderBy(character => character.Rank)];

    /// <summary>
    /// The exception is of a kind that the program catches, so a missing character ends the run
    /// with a message and status 1.
    /// </summary>
    public Character this[string text] =>
        characters.GetValueOrDefault(text) ?? throw new InvalidDataException($"There are no strokes for {text}.");

    /// <summary>
    /// Any character that the outlines have, the standard ones as above, and others with strokes of the types that
    /// the standard ones' look like most; null when there is no outline.
    /// </summary>
    public Character? Glyph(string text)
    {
        if (characters.TryGetValue(text, out var standard))
            return standard;
        var file = Path.Combine(outlines, text + ".json");
        if (!File.Exists(file))
            return null;
        var (strokes, letters) = (ReadStrokes(file, orders.GetValueOrDefault(text, "")), orders.GetValueOrDefault(text));
        // Absent letters make the left side null, which differs from any count, so those strokes
        // are typed by likeness too. When the counts agree, a null type stays, as it marks a
        // stroke that no type fits.
        if (letters?.Length != strokes.Length)
            strokes = [.. strokes.Select(stroke => stroke with { Type = typing.Value.TypeOf(stroke.CentreLine) })];
        // The last possible rank and the empty reading mark a character from outside the standard
        // table. Nothing is cached, so each call reads the file again.
        return new(text, "", int.MaxValue, IsCommon: false, strokes);
    }

    public static Lexicon Read(string outlines, string strokeOrders, string unihan)
    {
        var readingsFile = Path.Combine(unihan, "Unihan_Readings.txt");
        var readings = ReadUnihan(readingsFile, "kMandarin");
        var uses = ReadUnihan(readingsFile, "kHanyuPinlu");
        // The value has its number after a colon: "2013:3500" gives 3500, the last that counts as
        // common.
        var standard = ReadUnihan(Path.Combine(unihan, "Unihan_OtherMappings.txt"), "kTGH")
            .ToDictionary(pair => pair.Key, pair => int.Parse(pair.Value.Split(':')[1]));
        var orders = ReadStrokeOrders(Path.Combine(strokeOrders, "cnchar.order.min.js"));

        // Characters without an outline drop out before the ranks are given, so ranks run from 1
        // without gaps. The numbers in the usage field are added up over all readings: counts of
        // 12 and 3 make 15. A character without that field counts 0, and ties follow the standard
        // table's order.
        return new(standard.Keys
            .Where(text => File.Exists(OutlineFile(text)))
            .OrderByDescending(text => Number().Matches(uses.GetValueOrDefault(text, "")).Sum(m => int.Parse(m.Value)))
            .ThenBy(text => standard[text])
            .Select((text, index) => new Character(
                text,
                readings[text].Split(' ')[0],
                index + 1,
                standard[text] <= CommonCount,
                ReadStrokes(OutlineFile(text), orders.GetValueOrDefault(text, ""))))
            .ToDictionary(character => character.Text), outlines, orders);

        string OutlineFile(string text) => Path.Combine(outlines, text + ".json");
    }

    /// <summary>The font's own points count upwards from a baseline 900 below the top of the box.</summary>
    public static Vector2 FromFontUnits(Vector2 point) => new(point.X, 900 - point.Y);

    public static Vector2[] ReadLine(JsonElement points) =>
        [.. points.EnumerateArray().Select(point => new Vector2(point[0].GetSingle(), point[1].GetSingle()))];

    /// <summary>
    /// Letters are matched to strokes by position, so if their count differs from the strokes' none
    /// is used and every type is null. The list is filled before the return, while the JSON
    /// document that the elements belong to is still open.
    /// </summary>
    private static Stroke[] ReadStrokes(string file, string typeLetters)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(file));
        var (outlines, medians) = (json.RootElement.GetProperty("strokes"), json.RootElement.GetProperty("medians"));
        var typesAgree = typeLetters.Length == outlines.GetArrayLength();
        return [.. outlines.EnumerateArray().Select((outline, i) =>
        {
            var line = ReadLine(medians[i]);
            var type = typesAgree ? TypeOf(typeLetters[i], line) : null;
            return new Stroke(Outline.Parse(outline.GetString()!), line, type).Moved(FromFontUnits);
        })];
    }

    private static StrokeType? TypeOf(char letter, Vector2[] line) => letter switch
    {
        'k' or 'd' => StrokeType.Dian,
        'j' => StrokeType.Heng,
        'f' => StrokeType.Shu,
        's' => StrokeType.Pie,
        'l' => StrokeType.Na,
        'g' => StrokeType.ShuGou,
        // The same letter stands for a horizontal that turns into a long sweep.
        'e' when line.Chord().X > 0.6f * line.PathLength() => StrokeType.HengGou,
        'i' => StrokeType.Ti,
        _ => null,
    };

    /// <summary>
    /// Comments and blank lines lack the three columns and drop out. "U+4E00" loses its prefix and
    /// is read as hexadecimal. Keys are strings because a character beyond U+FFFF takes two chars.
    /// </summary>
    private static Dictionary<string, string> ReadUnihan(string file, string field) => File.ReadLines(file)
        .Select(line => line.Split('\t'))
        .Where(columns => columns.Length == 3 && columns[1] == field && columns[0].StartsWith("U+"))
        .ToDictionary(columns => char.ConvertFromUtf32(Convert.ToInt32(columns[0][2..], 16)), columns => columns[2]);

    /// <summary>
    /// The script holds its table, a letter for each stroke of each character, as its first JSON text.
    /// </summary>
    private static Dictionary<string, string> ReadStrokeOrders(string script) =>
        EmbeddedJson().Match(File.ReadAllText(script)) is { Success: true } table
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(table.Groups[1].Value)!
            : throw new InvalidDataException($"{script} has no table of stroke orders.");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    /// <summary>
    /// The lazy group ends at the first quote followed by a bracket, so it takes one JSON text and
    /// not everything up to the script's last call.
    /// </summary>
    [GeneratedRegex(@"JSON\.parse\('(.*?)'\)")]
    private static partial Regex EmbeddedJson();
}
