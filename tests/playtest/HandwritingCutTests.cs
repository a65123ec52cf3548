/*
 * Runs HandwritingCut on small XML dictionaries in a temporary folder and checks its exit code,
 * its error text and the JSON lines it writes. The last test needs no folder: it checks that the
 * handwriting held in the repository covers the answers of the shipped levels.
 */
namespace Kestro.Tests.Playtest;

using System.Text.Json;
using Kestro.Levels;
using Kestro.Playtest;

public class HandwritingCutTests
{
    private const string Header = """
        <?xml version="1.0" standalone="no"?>
        <!DOCTYPE dictionary SYSTEM "dict.dtd">
        <dictionary name="test">

        """;

    [Fact]
    public void OnlyTheLevelsCharactersAreKeptWithTheirStrokesInOrder()
    {
        using var folder = new TempFolder();
        // The first character is no answer of a level and must be dropped; the second must stay.
        File.WriteAllText(folder["source.xml"], Header + """
            <character><utf8>&#x9F98;</utf8><strokes><stroke><point x="1" y="2"/></stroke></strokes></character>
            <character><utf8>十</utf8><strokes>
              <stroke><point x="100" y="500"/><point x="900" y="480"/></stroke>
              <stroke><point x="500" y="100"/><point x="510" y="950"/></stroke>
            </strokes></character>
            </dictionary>
            """);

        Assert.Equal(0, HandwritingCut.Run(folder["source.xml"], folder["kept.jsonl"], TextWriter.Null, TextWriter.Null));

        var kept = Assert.Single(File.ReadAllLines(folder["kept.jsonl"]));
        var sample = JsonSerializer.Deserialize<Handwriting>(kept, JsonSerializerOptions.Web)!;
        Assert.Equal("十", sample.Character);
        // Each stroke becomes one flat list of x and y in turn, in the order of the source.
        Assert.Equal([[100, 500, 900, 480], [500, 100, 510, 950]], sample.Strokes);
    }

    [Fact]
    public void ABadPointNamesItsLineAndLeavesTheLastCutAsItWas()
    {
        using var folder = new TempFolder();
        // Puts an earlier result in place, to show that a failed run does not overwrite it.
        File.WriteAllText(folder["kept.jsonl"], "before\n");
        // The y of 1200 lies beyond the limit of 1000.
        File.WriteAllText(folder["source.xml"], Header + """
            <character><utf8>十</utf8><strokes><stroke><point x="100" y="1200"/></stroke></strokes></character>
            </dictionary>
            """);
        var errors = new StringWriter();

        Assert.Equal(1, HandwritingCut.Run(folder["source.xml"], folder["kept.jsonl"], TextWriter.Null, errors));

        Assert.Contains("line 4: a point has no y from 0 to 1000", errors.ToString());
        Assert.Equal("before\n", File.ReadAllText(folder["kept.jsonl"]));
    }

    /// <summary>The held figure speaks for all levels only while every answer has its handwriting.</summary>
    [Fact]
    public void TheHeldHandwritingHasEveryAnswerOfTheShippedLevels()
    {
        var held = HandwritingSets.Read(HandwritingSets.Held);
        // Collects the answers that have no sample, so a failure names the characters still to be
        // added.
        var missing = CentreLines.OfAllRows()
            .SelectMany(level => level.Answers, (_, answer) => answer.Character)
            .Distinct()
            .Where(character => !held.Contains(character));

        Assert.Empty(missing);
    }
}
