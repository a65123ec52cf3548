/*
 * Plays the committed levels in a real session and holds their sources against each other: the
 * word table's stroke candidates, the centre lines and the picture atlas. The first test draws
 * every answer through the bench and then checks row by row that pictures, spellings and the first
 * answer agree. The second leaves judging to the stroke survey, whose return value decides, and
 * the third feeds a short recording to the replay and reads what it prints.
 */
namespace Kestro.Tests.Levels;

using Kestro.Hotfix;
using Kestro.Levels;
using Kestro.Playtest;

public class ShippedLevelTests
{
    /// <summary>How finely a centre line is drawn, as the playtest draws it.</summary>
    private const int ShapePoints = 40;

    [Fact]
    public void EveryRowHasItsPicturesItsToneMarksAndAHintThatCanBeDrawn() => Phone.PlayOnce(game =>
    {
        var bench = new StrokeBench(game);
        var atlas = Assets.Load<SpriteAtlas>(SpriteAtlas.PathOf("WordInfoAtlas"));
        var centreLines = CentreLines.OfAllRows();
        Assert.True(bench.Rows > 600);
        Assert.Equal(bench.Rows, centreLines.Count);
        // Whoever draws a stroke along its own centre line gets its own character, on every level.
        var misread = centreLines
            .SelectMany(level => level.Answers, (level, answer) => (level.Row, answer.Character, Line: answer.Line))
            .Select(answer => (answer.Row, answer.Character, Taken: bench.Draw(answer.Row, Array.ConvertAll(
                CentreLines.ToWorld(answer.Line).Resample(ShapePoints), StrokeSurvey.OnAPixel))))
            .Where(answer => answer.Taken != answer.Character);
        // The misread answers are gathered before asserting, so a failure names each row with the
        // expected character and the one taken instead of stopping at the first.
        Assert.Empty(misread);

        foreach (var level in centreLines)
        {
            var row = HotfixGameEntry.DataTable.Require<GMWordInfo>()[level.Row]!;
            var strokes = StrokeCandidate.ListOf(row);
            var pictures = level.Answers.Select(answer => answer.Picture).ToHashSet();
            // Compared as sets, so order and repeats do not matter here. The order matters only
            // for the first entry, which is checked separately below because the hint is taken
            // from it.
            Assert.Equal(pictures, strokes.Select(stroke => stroke.PictureId).ToHashSet());
            Assert.All(pictures.Append(row.LevelPicId), name => Assert.NotNull(atlas.GetSprite(name)));
            Assert.All(strokes, stroke => Assert.Matches("^[a-zü]*[āáǎàēéěèīíǐìōóǒòūúǔùǖǘǚǜ][a-z]*$", stroke.Spelling));
            Assert.Equal(level.Answers[0].Picture, strokes[0].PictureId);
            // Two points are enough here: the straight line between the first candidate's ends
            // must already be taken as the level's first answer.
            Assert.Equal(level.Answers[0].Character, bench.Draw(level.Row, [strokes[0].Start, strokes[0].End]));
        }

        var glyph = game.WaitFor("MakeWordForm/Image_WordBefore");
        Vector2 Corner(Vector2 local) => glyph.ToWorld(new Vector3(local, 0)).AsVector2();
        // Glyph units count downwards and world units upwards, so glyph point (0, 1024) is the
        // lower left corner of the picture, which is the rectangle's Min, and (1024, 0) is its
        // Max.
        Assert.True(Vector2.Distance(Board.ToWorld(new Vector2(0, 1024)), Corner(glyph.Rect.Min)) < 0.001f);
        Assert.True(Vector2.Distance(Board.ToWorld(new Vector2(1024, 0)), Corner(glyph.Rect.Max)) < 0.001f);
    });

    /// <summary>Every level, as a sample of them would hide the few that a player finds hard.</summary>
    [Fact]
    public void HonestStrokesCountAndOthersDoNot()
    {
        var figures = new StringWriter();
        Assert.True(StrokeSurvey.Run(figures) == 0, figures.ToString());
    }

    [Fact]
    public void RecordedStrokesAreReplayedUpToTheFirstBadLine()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["strokes"], """
            {"row":1,"points":[[0,1.4],[0,-1.6]]}
            {"row":1,"points":[[-2,-2]]}
            {"row":1,"points":[[0,1.4],[0.6,0.9],[-0.6,0.4],[0.6,-0.1],[-0.6,-0.6],[0.6,-1.1],[0,-1.6]]}
            {"row":2,"points":[[1,1.4],[1.2,1.2]]}
            {"row":0,"points":[]}
            """);
        var (output, errors) = (new StringWriter { NewLine = " " }, new StringWriter());

        Assert.Equal(1, StrokeReplay.Run(folder["strokes"], output, errors));
        Assert.Equal("十 - - 犬 ", output.ToString());
        Assert.Contains("line 5", errors.ToString());
    }
}
