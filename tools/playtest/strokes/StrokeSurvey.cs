using Kestro.Headless;
using Kestro.Hotfix;
using Kestro.Levels;

namespace Kestro.Playtest;

/// <summary>
/// Has simulated hands draw on every level, and holds the percentages against what the game promises.
/// </summary>
public sealed class StrokeSurvey
{
    private const int DrawingsPerAnswer = 60;
    private const int RoughPerAnswer = 24;
    private const int TracesPerStroke = 6;
    private const int ScribblesPerLevel = 48;
    private const int ShapePoints = 40;

    // The level tool fits its targets to hands with small seeds. These hands are others.
    private readonly Hand steadyHand = new(1001, Hand.Steady);
    private readonly Hand roughHand = new(1002, Hand.Rough);
    private readonly List<(string Answer, Tally Taken)> answers = [];
    private readonly Tally honest = new();
    private readonly Tally rough = new();

    /// <summary>Hands that draw as people write, each printed with the share taken and the share rightly read.</summary>
    private readonly FreeHand[] freeHands =
    [
        new("free", new(1003, HandModel.Shipped), 92, 87),
        // Before it was measured on handwriting: freedoms guessed, and only along the stroke.
        new("guessed_free", new(1004, Hand.Steady, Hand.AsPeopleWrite), 0, 0),
        // Looked at, not held to a mark: a hand that puts its ends half as far out again as the writers learnt from.
        new("wide_free", new(1005, HandModel.Shipped.Widened(1.5f)), 0, 0),
    ];

    private readonly Tally centreLines = new();
    private readonly Dictionary<StrokeType, Tally> honestByType = [];
    private readonly Tally rightCharacter = new();
    private readonly Tally scribbles = new();
    private readonly Tally traces = new();

    /// <summary>Prints the figures, one a line; the result is 1 when any of them misses its mark.</summary>
    public static int Run(TextWriter output)
    {
        var passed = false;
        Phone.PlayOnce(game =>
        {
            var (bench, survey) = (new StrokeBench(game), new StrokeSurvey());
            foreach (var level in CentreLines.OfAllRows())
                survey.DrawOn(level, samples => bench.Draw(level.Row, Array.ConvertAll(samples, OnAPixel)));
            passed = survey.Report(output);
            HandwritingSurvey.Report(bench, output);
        });
        return passed ? 0 : 1;
    }

    /// <summary>Where a finger's point lands on the screen's whole pixels, back in world units.</summary>
    public static Vector2 OnAPixel(Vector2 point) => Camera.ScreenToUI(Vector2.Round(Camera.UIToScreen(point)));

    private void DrawOn(CentreLines level, Func<Vector2[], string?> draw)
    {
        foreach (var answer in level.Answers)
        {
            var (character, line, type, taken) = (answer.Character, answer.Line, answer.Type, new Tally());
            answers.Add(($"{level.Row}:{character}", taken));
            var ofType = honestByType.TryGetValue(type, out var tally) ? tally : honestByType[type] = new();
            foreach (var verdict in Verdicts(steadyHand, line, type, DrawingsPerAnswer))
            {
                Tally.Add(verdict is not null, taken, ofType, honest);
                if (level.Answers.Length > 1)
                    rightCharacter.Add(verdict == character);
            }

            foreach (var hand in freeHands)
            {
                foreach (var verdict in Verdicts(hand.Hand, line, type, DrawingsPerAnswer))
                    hand.Add(type, verdict, character, several: level.Answers.Length > 1);
            }

            rough.AddTaken(Verdicts(roughHand, line, type, RoughPerAnswer));
            centreLines.Add(draw(CentreLines.ToWorld(line).Resample(ShapePoints)) == character);
        }

        traces.AddTaken(level.Shown.SelectMany(line => Verdicts(steadyHand, line, null, TracesPerStroke)));
        scribbles.AddTaken(Enumerable.Range(0, ScribblesPerLevel).Select(_ => draw(steadyHand.Scribble())));

        IEnumerable<string?> Verdicts(Hand hand, int[] line, StrokeType? type, int count) =>
            Enumerable.Range(0, count).Select(_ => draw(hand.Draw(CentreLines.ToWorld(line), type)));
    }

    private bool Report(TextWriter output)
    {
        var worst = answers.MinBy(answer => answer.Taken.Percent);
        (string Name, Tally Tally, float Least, float Most)[] figures =
        [
            ("true_accept", honest, 99, 100),
            ("worst_answer_accept", worst.Taken, 95, 100),
            ("rough_accept", rough, 88, 100),
            ("right_character", rightCharacter, 97, 100),
            ("centre_line_accept", centreLines, 100, 100),
            .. freeHands.SelectMany(hand => new[]
            {
                ($"{hand.Name}_accept", hand.Taken, hand.LeastTaken, 100f),
                ($"{hand.Name}_right_character", hand.RightCharacter, hand.LeastRight, 100f),
            }),
            ("random_accept", scribbles, 0, 5.5f),
            ("trace_accept", traces, 0, 1),
        ];
        output.WriteLine($"answers {answers.Count}");
        output.WriteLine($"worst_answer {worst.Answer}");
        foreach (var figure in figures)
            output.WriteLine($"{figure.Name} {figure.Tally.Percent:0.00}");
        // The steady hand, then each free hand in turn.
        foreach (var (type, steady) in honestByType.OrderBy(entry => entry.Key))
        {
            var free = freeHands.Select(hand => $" {hand.TakenByType[type].Percent:0.00}");
            output.WriteLine($"accept_{type} {steady.Percent:0.00}{string.Concat(free)}");
        }

        return figures.All(figure => figure.Tally.Percent >= figure.Least && figure.Tally.Percent <= figure.Most);
    }

    /// <param name="LeastTaken">The share below which the survey fails; 0 for a hand only looked at.</param>
    private sealed record FreeHand(string Name, Hand Hand, float LeastTaken, float LeastRight)
    {
        public Tally Taken { get; } = new();

        /// <summary>Of the answers of levels that have several: the share read as the character meant.</summary>
        public Tally RightCharacter { get; } = new();

        public Dictionary<StrokeType, Tally> TakenByType { get; } = [];

        public void Add(StrokeType type, string? verdict, string character, bool several)
        {
            var ofType = TakenByType.TryGetValue(type, out var tally) ? tally : TakenByType[type] = new();
            Tally.Add(verdict is not null, ofType, Taken);
            if (several)
                RightCharacter.Add(verdict == character);
        }
    }

    private sealed class Tally
    {
        private int hits;
        private int count;

        public float Percent => 100f * hits / count;

        public static void Add(bool hit, params Tally[] tallies)
        {
            foreach (var tally in tallies)
                tally.Add(hit);
        }

        public void Add(bool hit) => (hits, count) = (hits + (hit ? 1 : 0), count + 1);

        public void AddTaken(IEnumerable<string?> verdicts)
        {
            foreach (var verdict in verdicts)
                Add(verdict is not null);
        }
    }
}
