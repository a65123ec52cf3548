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
    private readonly Hand freeHand = new(1003, HandModel.Shipped);

    /// <summary>The free hand before it was measured on handwriting: freedoms guessed, and only along the stroke.</summary>
    private readonly Hand guessingHand = new(1004, Hand.Steady, Hand.AsPeopleWrite);
    private readonly List<(string Answer, Tally Taken)> answers = [];
    private readonly Tally honest = new();
    private readonly Tally rough = new();
    private readonly Tally free = new();
    private readonly Tally freeRightCharacter = new();
    private readonly Tally guessed = new();
    private readonly Tally guessedRightCharacter = new();
    private readonly Tally centreLines = new();
    private readonly Dictionary<StrokeType, (Tally Honest, Tally Free, Tally Guessed)> byType = [];
    private readonly Tally rightCharacter = new();
    private readonly Tally scribbles = new();
    private readonly Tally traces = new();

    /// <summary>Prints the figures, one a line; the result is 1 when any of them misses its mark.</summary>
    /// <param name="everyNthRow">Above 1 for a quicker, coarser look.</param>
    public static int Run(TextWriter output, int everyNthRow = 1)
    {
        var passed = false;
        Phone.PlayOnce(game =>
        {
            var (bench, survey) = (new StrokeBench(game), new StrokeSurvey());
            foreach (var level in CentreLines.OfAllRows().Where(level => (level.Row - 1) % everyNthRow == 0))
                survey.DrawOn(level, samples => bench.Draw(level.Row, Array.ConvertAll(samples, OnAPixel)));
            passed = survey.Report(output);
            HandwritingSurvey.Report(bench, output, everyNthRow);
        });
        return passed ? 0 : 1;
    }

    internal static Vector2 OnAPixel(Vector2 point) => Camera.ScreenToUI(Vector2.Round(Camera.UIToScreen(point)));

    private void DrawOn(CentreLines level, Func<Vector2[], string?> draw)
    {
        foreach (var answer in level.Answers)
        {
            var (character, line, type, taken) = (answer.Character, answer.Line, answer.Type, new Tally());
            answers.Add(($"{level.Row}:{character}", taken));
            var ofType = byType.TryGetValue(type, out var tallies) ? tallies : byType[type] = (new(), new(), new());
            foreach (var verdict in Verdicts(steadyHand, line, type, DrawingsPerAnswer))
            {
                Tally.Add(verdict is not null, taken, ofType.Honest, honest);
                if (level.Answers.Length > 1)
                    rightCharacter.Add(verdict == character);
            }

            foreach (var verdict in Verdicts(freeHand, line, type, DrawingsPerAnswer))
            {
                Tally.Add(verdict is not null, ofType.Free, free);
                if (level.Answers.Length > 1)
                    freeRightCharacter.Add(verdict == character);
            }

            foreach (var verdict in Verdicts(guessingHand, line, type, DrawingsPerAnswer))
            {
                Tally.Add(verdict is not null, ofType.Guessed, guessed);
                if (level.Answers.Length > 1)
                    guessedRightCharacter.Add(verdict == character);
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
            ("free_accept", free, 92, 100),
            ("free_right_character", freeRightCharacter, 87, 100),
            ("guessed_free_accept", guessed, 0, 100),
            ("guessed_free_right_character", guessedRightCharacter, 0, 100),
            ("random_accept", scribbles, 0, 5.5f),
            ("trace_accept", traces, 0, 1),
        ];
        output.WriteLine($"answers {answers.Count}");
        output.WriteLine($"worst_answer {worst.Answer}");
        foreach (var figure in figures)
            output.WriteLine($"{figure.Name} {figure.Tally.Percent:0.00}");
        // Steady, free and the guessing free hand.
        foreach (var (type, (steady, free, guessing)) in byType.OrderBy(entry => entry.Key))
            output.WriteLine($"accept_{type} {steady.Percent:0.00} {free.Percent:0.00} {guessing.Percent:0.00}");
        return figures.All(figure => figure.Tally.Percent >= figure.Least && figure.Tally.Percent <= figure.Most);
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
