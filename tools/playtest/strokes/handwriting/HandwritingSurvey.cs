using System.Text.Json;
using System.Text.Json.Serialization;
using Kestro.Headless;
using Kestro.Hotfix;
using Kestro.Levels;

namespace Kestro.Playtest;

/// <summary>
/// Draws the strokes of real writers on the levels whose answers they wrote, and prints how many the game takes. The
/// held set, on which nothing is tuned, and the tuning set are printed apart, and so is the free hand, replayed on
/// puzzles made of its characters that the hand model was not learnt from. None decides the exit code.
/// </summary>
public static class HandwritingSurvey
{
    private const float SamplesPerSecond = 120;

    /// <summary>World units a second: an unhurried finger.</summary>
    private const float Speed = 5;

    /// <summary>
    /// How widely, in world units, real ends were seen to scatter on the levels' answers for writers of whom the
    /// project holds no handwriting: the mean deviation of start and end, along and across. It is about a tenth
    /// wider than the free hand's, half as wide again as the tuning set's and three times the held set's.
    /// </summary>
    private const float UnseenScatter = 0.42f;

    private static readonly JsonSerializerOptions PlacedFormat = new(Handwriting.Format)
    {
        Converters = { new JsonStringEnumConverter<StrokeType>() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Prints the figures, and writes each set's drawn strokes to the folder, one a line, as they were drawn.</summary>
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Phone.PlayOnce(game => Report(new StrokeBench(game), output, placedFolder: folder));
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{folder}: {error.Message}");
            return 1;
        }
    }

    public static void Report(StrokeBench bench, TextWriter output, string? placedFolder = null)
    {
        bench.AddRows(RealHandLevels.WordRows());
        var (shipped, realHand) = (CentreLines.OfAllRows(), RealHandLevels.CentreLinesOfAllRows());
        (string Name, string File, List<CentreLines> Levels)[] sets =
        [
            ("held", HandwritingSets.Held, shipped),
            ("tuning", HandwritingSets.Tuning, shipped),
            ("real_hand", HandwritingSets.FreeHand, realHand),
        ];
        foreach (var (name, file, levels) in sets)
        {
            var writing = HandwritingSets.Read(file);
            var attempts = Attempts(levels, writing, bench).ToList();
            var absent = levels.SelectMany(level => level.Answers).Count(answer => !writing.Contains(answer.Character));
            Print(name, attempts, absent, output);
            if (attempts.Count(attempt => attempt.Samples is not null) > 1)
            {
                var (widened, by) = Widened(attempts, bench);
                output.WriteLine($"{name}_widened_by {by:0.00}");
                Print($"{name}_widened", widened, absent, output);
            }

            if (placedFolder is not null)
                File.WriteAllLines(Path.Combine(placedFolder, name + ".jsonl"), attempts
                    .Where(attempt => attempt.Samples is not null)
                    .Select(attempt => JsonSerializer.Serialize(Placed(attempt), PlacedFormat)));
        }
    }

    private static IEnumerable<Attempt> Attempts(
        List<CentreLines> levels, ILookup<string, Handwriting> writing, StrokeBench bench) =>
        from level in levels
        from answer in level.Answers
        from sample in writing[answer.Character]
        select Try(level, answer, sample.Lines(), bench);

    private static Attempt Try(CentreLines level, CentreLines.Missing answer, Vector2[][] strokes, StrokeBench bench)
    {
        var shown = Array.ConvertAll(level.Shown, CentreLines.Points);
        var placing = StrokePlacing.Place(strokes, shown, CentreLines.Points(answer.Line));
        if (placing.Stroke is not { } placed)
            return new(level, answer, placing.Why, null, null);
        var samples = FingerSamples(placed);
        return new(level, answer, null, samples, bench.Draw(level.Row, samples));
    }

    /// <summary>
    /// What a pointer reports of a finger that moves along the stroke, slower where it lands and lifts, on whole
    /// pixels. The source kept only the corners, so the finger goes straight between them.
    /// </summary>
    private static Vector2[] FingerSamples(Vector2[] glyphStroke)
    {
        var path = Board.ToWorld(glyphStroke);
        var steps = Math.Max(1, (int)(path.PathLength() / Speed * SamplesPerSecond));
        return [.. Enumerable.Range(0, steps + 1)
            .Select(i => path.At((1 - MathF.Cos(MathF.PI * i / steps)) / 2))
            .Select(StrokeSurvey.OnAPixel)];
    }

    /// <param name="absent">Answers whose characters the set lacks.</param>
    private static void Print(string name, List<Attempt> attempts, int absent, TextWriter output)
    {
        var drawn = attempts.Where(attempt => attempt.Samples is not null).ToList();
        var several = drawn.Where(attempt => attempt.Level.Answers.Length > 1);
        output.WriteLine($"{name}_handwriting_accept {Percent(drawn, attempt => attempt.Verdict is not null)}");
        output.WriteLine($"{name}_handwriting_right_character {Percent(drawn, attempt => attempt.IsRight)}");
        output.WriteLine($"{name}_handwriting_right_character_of_several {Percent(several, attempt => attempt.IsRight)}");
        output.WriteLine($"{name}_handwriting_strokes {drawn.Count}");
        output.WriteLine($"{name}_handwriting_other_stroke_count {GivenUp(Placing.GivenUp.OtherStrokeCount)}");
        output.WriteLine($"{name}_handwriting_misfit {GivenUp(Placing.GivenUp.OthersDoNotFit)}");
        output.WriteLine($"{name}_handwriting_absent {absent}");
        output.WriteLine($"{name}_handwriting_scatter {Scatter(drawn)}");

        int GivenUp(Placing.GivenUp why) => attempts.Count(attempt => attempt.GivenUp == why);
        foreach (var type in drawn.GroupBy(attempt => attempt.Answer.Type).OrderBy(type => type.Key))
        {
            output.WriteLine($"{name}_{type.Key}_accept {Percent(type, attempt => attempt.Verdict is not null)}");
            output.WriteLine($"{name}_{type.Key}_strokes {type.Count()}");
        }
    }

    /// <summary>
    /// How the drawn ends lie against the reference's, in world units: the deviations of start along, start across,
    /// end along and end across, how closely the two ends move across together, and how far short of its end the
    /// stroke stops on average.
    /// </summary>
    private static string Scatter(List<Attempt> drawn)
    {
        if (drawn.Count < 2)
            return "NaN";
        var (deviations, mean, together) = Spread(drawn.ConvertAll(attempt => Ends.Of(attempt).Offsets));
        return $"{string.Join(' ', deviations.Select(value => $"{value:0.00}"))} {together:0.00} {-mean[2]:0.00}";
    }

    /// <summary>The deviations and means of start along, start across, end along and end across.</summary>
    private static (float[] Deviations, float[] Mean, float AcrossTogether) Spread(List<float[]> offsets)
    {
        var mean = Enumerable.Range(0, 4).Select(i => offsets.Average(offset => offset[i])).ToArray();
        float Covariance(int i, int j) => offsets.Average(offset => (offset[i] - mean[i]) * (offset[j] - mean[j]));
        var deviations = Enumerable.Range(0, 4).Select(i => MathF.Sqrt(Covariance(i, i))).ToArray();
        return (deviations, mean, Covariance(1, 3) / (deviations[1] * deviations[3]));
    }

    /// <summary>
    /// The same strokes with their ends moved further from where the set's ends of that type land on average, so
    /// that they scatter as widely as those of writers whom the project holds nothing of; the points between follow
    /// the ends in proportion, so the strokes keep their own shapes.
    /// </summary>
    /// <remarks>Strokes that were not drawn stay as they were, so that the counts agree with the set's.</remarks>
    private static (List<Attempt> Attempts, float By) Widened(List<Attempt> attempts, StrokeBench bench)
    {
        var ends = attempts.Where(attempt => attempt.Samples is not null).Select(Ends.Of).ToList();
        var by = UnseenScatter / Spread(ends.ConvertAll(end => end.Offsets)).Deviations.Average();
        var means = ends.GroupBy(end => end.Attempt.Answer.Type).ToDictionary(
            type => type.Key,
            type => Enumerable.Range(0, 4).Select(i => type.Average(end => end.Offsets[i])).ToArray());
        var widened = ends.ToDictionary(end => end.Attempt, end =>
        {
            var mean = means[end.Attempt.Answer.Type];
            var moved = end.Offsets.Select((offset, i) => (by - 1) * (offset - mean[i])).ToArray();
            var (startBy, endBy) = (end.Place(moved[0], moved[1]), end.Place(moved[2], moved[3]));
            var samples = end.Attempt.Samples!;
            var (firstBy, lastBy) = end.Forwards ? (startBy, endBy) : (endBy, startBy);
            var (length, gone) = (samples.PathLength(), 0f);
            var points = samples.Select((point, i) =>
            {
                gone += i == 0 ? 0 : Vector2.Distance(samples[i - 1], point);
                return StrokeSurvey.OnAPixel(point + Vector2.Lerp(firstBy, lastBy, length == 0 ? 0 : gone / length));
            }).ToArray();
            return end.Attempt with { Samples = points, Verdict = bench.Draw(end.Attempt.Level.Row, points) };
        });
        return (attempts.ConvertAll(attempt => widened.GetValueOrDefault(attempt, attempt)), by);
    }

    private static string Percent(IEnumerable<Attempt> attempts, Func<Attempt, bool> counts) =>
        $"{attempts.Select(attempt => counts(attempt) ? 100f : 0f).DefaultIfEmpty(float.NaN).Average():0.00}";

    private static PlacedStroke Placed(Attempt attempt) => new(
        attempt.Level.Row,
        attempt.Answer.Character,
        attempt.Answer.Type,
        attempt.Verdict,
        Array.ConvertAll(attempt.Samples!, point => new[] { point.X, point.Y }));

    /// <param name="GivenUp">Why the writer's stroke could not be placed on the board.</param>
    /// <param name="Samples">Null when the stroke was given up.</param>
    private sealed record Attempt(
        CentreLines Level, CentreLines.Missing Answer, Placing.GivenUp? GivenUp, Vector2[]? Samples, string? Verdict)
    {
        public bool IsRight => Verdict == Answer.Character;
    }

    /// <summary>Where a drawn stroke's ends lie against its reference's, in the reference's frame.</summary>
    /// <param name="Forwards">Drawn from the reference's start to its end.</param>
    /// <param name="Offsets">Start along, start across, end along and end across, in world units.</param>
    private sealed record Ends(Attempt Attempt, Vector2 Along, bool Forwards, float[] Offsets)
    {
        public static Ends Of(Attempt attempt)
        {
            var (line, samples) = (CentreLines.ToWorld(attempt.Answer.Line), attempt.Samples!);
            var along = Vector2.Normalize(line.Chord());
            var forwards = Vector2.Distance(samples[0], line[0]) + Vector2.Distance(samples[^1], line[^1])
                <= Vector2.Distance(samples[^1], line[0]) + Vector2.Distance(samples[0], line[^1]);
            var (start, end) = forwards ? (samples[0] - line[0], samples[^1] - line[^1])
                : (samples[^1] - line[0], samples[0] - line[^1]);
            var across = new Vector2(-along.Y, along.X);
            return new(attempt, along, forwards, [
                Vector2.Dot(start, along), Vector2.Dot(start, across), Vector2.Dot(end, along), Vector2.Dot(end, across),
            ]);
        }

        public Vector2 Place(float alongBy, float acrossBy) => Along * alongBy + new Vector2(-Along.Y, Along.X) * acrossBy;
    }

    /// <summary>A line that <c>playtest strokes FILE</c> replays; the rest says what was meant and what was taken.</summary>
    private sealed record PlacedStroke(int Row, string Character, StrokeType Type, string? Taken, float[][] Points);
}
