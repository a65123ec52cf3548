namespace Kestro.Tests.Levels;

using Kestro.Hotfix;
using Kestro.Levels;

public class HandModelTests
{
    private static readonly Vector2[] Horizontal = [new(-1.5f, 0.5f), new(0, 0.55f), new(1.5f, 0.6f)];

    /// <summary>A shaft down and a hook up to the left, in world units.</summary>
    private static readonly Vector2[] Hooked = [new(0, 1.5f), new(0, 0), new(0, -1.5f), new(-0.4f, -1.2f)];

    /// <summary>
    /// The ends of a drawing are read in the reference's own frame, whichever way it was drawn: along runs from its
    /// start to its end and across a quarter turn anticlockwise from that.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EndsAreMeasuredAlongAndAcrossTheReference(bool reversed)
    {
        var along = Vector2.Normalize(Horizontal[^1] - Horizontal[0]);
        var across = new Vector2(-along.Y, along.X);
        var (startBy, endBy) = (along * 0.3f - across * 0.2f, -along * 0.4f + across * 0.25f);
        Vector2[] drawn = [Horizontal[0] + startBy, Horizontal[1] + (startBy + endBy) / 2, Horizontal[^1] + endBy];

        var landing = Landing.Measure(StrokeType.Heng, Horizontal, reversed ? [.. drawn.Reverse()] : drawn)!;

        Assert.Equal(reversed, landing.Reversed);
        // Along is counted per square root of the stroke's length.
        var root = MathF.Sqrt(Horizontal.PathLength());
        Assert.Equal([0.3f / root, -0.2f, -0.4f / root, 0.25f], landing.Ends, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.Null(landing.HookShare);
    }

    /// <summary>A hook left out ends at the corner: that is a hook of length 0, not an end that fell short.</summary>
    [Fact]
    public void AHookLeftOutIsNotAShortEnd()
    {
        var landing = Landing.Measure(StrokeType.ShuGou, Hooked, Hooked[..3])!;

        Assert.Equal(0, landing.HookShare!.Value, 3);
        Assert.All(landing.Ends, offset => Assert.Equal(0, offset, 3));
    }

    /// <summary>
    /// What a hand drawn from a model measures back to that model: the ends' means, their spread and how the two
    /// ends move together across, the bow, and the share of hooks left out. A widened model scatters the ends about
    /// the same means, every deviation so many times as wide, and keeps the rest.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    public void AMeasuredHandDrawsWhatWasMeasured(float widenedBy)
    {
        float[][] covariance =
        [
            [0.09f, 0, 0.02f, 0],
            [0, 0.06f, 0, 0.04f],
            [0.02f, 0, 0.16f, 0],
            [0, 0.04f, 0, 0.06f],
        ];
        var figures = new HandModel.OfType(
            1000, [0.1f, -0.05f, -0.2f, 0.1f], covariance, Tails: 8, Reversed: 0, new(0.04f, 0.02f), 0.3f, new(1, 0.1f), new(1, 0));
        var model = new HandModel(Enum.GetValues<StrokeType>().ToDictionary(type => type, _ => figures));
        var hand = new Hand(7, model.Widened(widenedBy));

        var straight = Enumerable.Range(0, 3000)
            .Select(_ => Landing.Measure(StrokeType.Heng, Horizontal, hand.Draw(Horizontal, StrokeType.Heng))!).ToList();
        var hooks = Enumerable.Range(0, 1000)
            .Select(_ => Landing.Measure(StrokeType.ShuGou, Hooked, hand.Draw(Hooked, StrokeType.ShuGou))!).ToList();
        var fitted = HandModel.OfType.Fit(straight);

        Assert.Equal(figures.Mean, fitted.Mean, (a, b) => Math.Abs(a - b) < 0.02f * widenedBy);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(
                covariance[i].Select(value => value * widenedBy * widenedBy),
                fitted.Covariance[i],
                (a, b) => Math.Abs(a - b) < 0.015f * widenedBy * widenedBy);
        }

        Assert.Equal(figures.Bow.Mean, fitted.Bow.Mean, 0.01f);
        Assert.Equal(0.3f, HandModel.OfType.Fit(hooks).HooksLeftOut, 0.04f);
    }

    /// <summary>
    /// How far writers' own means lie apart is half the squared distance of two writers' means, less the chance in
    /// each mean; a type that one writer drew too seldom tells nothing, and what writers share is not part of it.
    /// </summary>
    [Fact]
    public void WritersDifferByHowFarTheirOwnMeansLieApart()
    {
        // Each writer's starts lie 0.1 to either side of their own mean along: a scatter of 0.01.
        List<Landing> Writer(StrokeType type, int strokes, float along) => [.. Enumerable.Range(0, strokes).Select(i =>
            new Landing(type, [along + (i % 2 == 0 ? 0.1f : -0.1f), 0.3f, 0, 0], false, null, null, 1))];

        var between = WriterSpread.Between(
            [[.. Writer(StrokeType.Heng, 40, 0.2f), .. Writer(StrokeType.Pie, 5, 3)], Writer(StrokeType.Heng, 400, -0.2f)]);

        var expected = (0.4f * 0.4f / 2) - ((0.01f / 40) + (0.01f / 400)) / 2;
        Assert.All(Enumerable.Range(0, 4), i => Assert.All(Enumerable.Range(0, 4), j =>
            Assert.Equal(i == 0 && j == 0 ? expected : 0, between[i][j], 0.0002f)));
    }

    /// <summary>The levels were made for the written model, and the playtest's free hand draws from it.</summary>
    [Fact]
    public void TheShippedModelHasEveryTypeFromMeasuredStrokes()
    {
        var model = HandModel.Shipped;

        Assert.Equal(Enum.GetValues<StrokeType>(), model.Types.Keys.Order());
        Assert.All(model.Types.Values, figures =>
        {
            Assert.All(Enumerable.Range(0, 4), i => Assert.InRange(figures.Covariance[i][i], 0.001f, 1));
            Assert.InRange(figures.Tails, 5, 30);
        });
        Assert.True(model.Types.Values.Sum(figures => figures.Strokes) > 2000);
    }

    /// <summary>
    /// Where real ends land beside the stroke, both together, the level tool lists a pair there: pairs that only
    /// lengthen or shorten the stroke would miss them. What it costs in random lines stays small.
    /// </summary>
    [Fact]
    public void EndPairsFollowEndsThatLandBesideTheStroke()
    {
        Stroke Horizontal(float y) => new(new Outline([]), [new(250, y), new(770, y)], StrokeType.Heng);
        var character = new Character("三", "sān", 1, IsCommon: true, [Horizontal(60), Horizontal(520), Horizontal(900)]);
        Answer[] answers = [new(character, "sān", 1, StrokeType.Heng, character.Strokes[1].CentreLine)];
        var puzzle = new Puzzle("三-2", character, character.Without(1), answers);
        float[][] together = [[0.04f, 0, 0, 0], [0, 0.04f, 0, 0.035f], [0, 0, 0.04f, 0], [0, 0.035f, 0, 0.04f]];
        var figures = new HandModel.OfType(
            1000, [0, 0.75f, 0, 0.75f], together, Tails: 30, Reversed: 0, new(0, 0), 0, new(1, 0), new(1, 0));
        var trial = new Trial(puzzle, 300, new(Enum.GetValues<StrokeType>().ToDictionary(type => type, _ => figures)));

        var targets = Target.For(answers, trial);

        var up = Board.ToWorld(new Vector2(0, 0)) - Board.ToWorld(new Vector2(0, 100));
        Assert.Contains(targets, target =>
            target.Start.Y - Board.ToWorld(answers[0].CentreLine[0]).Y > up.Y
            && target.End.Y - Board.ToWorld(answers[0].CentreLine[^1]).Y > up.Y);
        var (marks, trueEndsOnly) = (trial.Judge(targets), trial.Judge(targets[..1]));
        // The hands that scatter more widely, up to two and a half times, are served too, if less well.
        Assert.True(marks is { FreeAsMeasured: >= 0.95f, Free: >= 0.85f, Steady: >= 0.99f, Traces: 0 }, $"{marks}");
        Assert.True(trueEndsOnly.Free < 0.6f, $"{trueEndsOnly}");
        Assert.InRange(marks.Scribbles - trueEndsOnly.Scribbles, 0, 0.06f);
    }
}
