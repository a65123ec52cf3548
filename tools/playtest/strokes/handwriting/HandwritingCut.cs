using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Kestro.Levels;

namespace Kestro.Playtest;

/// <summary>
/// Keeps, out of a large file of handwritten characters, those that some level has as an answer, so that the
/// repository holds no more than the playtest draws.
/// </summary>
public static class HandwritingCut
{
    /// <summary>The result is 1 when the source cannot be read or holds no character that a level needs.</summary>
    public static int Run(string source, string target, TextWriter output, TextWriter errors)
    {
        try
        {
            var answers = CentreLines.OfAllRows()
                .SelectMany(level => level.Answers, (_, answer) => answer.Character)
                .ToHashSet();
            var kept = Read(source).Where(sample => answers.Contains(sample.Character)).ToList();
            if (kept.Count == 0)
                throw new InvalidDataException("it holds no character that a level has as its answer");
            File.WriteAllLines(target, kept
                .OrderBy(sample => sample.Character, StringComparer.Ordinal)
                .Select(sample => JsonSerializer.Serialize(sample, Handwriting.Format)));
            var found = kept.Select(sample => sample.Character).ToHashSet();
            output.WriteLine($"samples {kept.Count}");
            output.WriteLine($"characters {found.Count} of {answers.Count}");
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or XmlException
            or InvalidDataException or FormatException)
        {
            errors.WriteLine($"{source}: {error.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Each character is an element with its text in utf8 and its strokes as lists of points with x and y attributes.
    /// </summary>
    private static IEnumerable<Handwriting> Read(string source)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(source, settings);
        foreach (var character in XDocument.Load(reader, LoadOptions.SetLineInfo).Descendants("character"))
        {
            var text = (string?)character.Element("utf8")
                ?? throw new InvalidDataException($"line {Line(character)}: a character has no utf8");
            var strokes = character.Descendants("stroke").Select(stroke => stroke.Elements("point")
                .SelectMany(point => new[] { Coordinate(point, "x"), Coordinate(point, "y") })
                .ToArray());
            yield return new Handwriting(text.Trim(), [.. strokes]);
        }
    }

    private static int Coordinate(XElement point, string name) =>
        (int?)point.Attribute(name) is { } value && value is >= 0 and <= (int)Handwriting.Box
            ? value
            : throw new InvalidDataException($"line {Line(point)}: a point has no {name} from 0 to 1000");

    private static int Line(XObject node) => ((IXmlLineInfo)node).LineNumber;
}
