using Kestro.Headless;
using Frame = (string Scene, bool Drew, double Milliseconds);

namespace Kestro.Playtest;

/// <summary>
/// Plays the busiest scenes from a cold start, and holds their frames against what the game promises. The same game
/// is played a few times and each frame takes its best time, which leaves out what other programs took from it.
/// </summary>
public static class FrameSurvey
{
    private const int Replays = 3;
    private const int Rounds = 4;
    private const int RestingFrames = 800;

    // A frame that draws nothing would flatter the figures, so it only counts when its logic took this long.
    private const double NotableMilliseconds = 1;

    /// <summary>Prints the figures, one a line; the result is 1 when any of them misses its mark.</summary>
    public static int Run(TextWriter output)
    {
        var runs = Enumerable.Range(0, Replays).Select(_ => Play()).ToList();
        var best = runs.Select(run => run.Frames).Aggregate(Faster).FindAll(Counts);
        (string Name, double Value, double Most)[] figures =
        [
            ("frame_ms_p50", Percentile(WithoutVideos(best), 50), 4),
            ("frame_ms_p99", Percentile(WithoutVideos(best), 99), 10),
            ("frame_ms_max", Percentile(WithoutVideos(best), 100), double.MaxValue),
            ("first_run_ms_p99", Percentile(WithoutVideos(runs[0].Frames.Where(Counts)), 99), double.MaxValue),
            ("floor_ms", runs.Min(run => run.Floor), double.MaxValue),
            ("idle_alloc_bytes", runs.Max(run => run.IdleBytes), 0),
        ];
        foreach (var figure in figures)
            output.WriteLine($"{figure.Name} {figure.Value:0.00}");
        foreach (var scene in best.GroupBy(frame => frame.Scene))
        {
            output.WriteLine($"{scene.Key}_frames {scene.Count()}");
            output.WriteLine($"{scene.Key}_ms_p50 {Percentile(scene, 50):0.00}");
            output.WriteLine($"{scene.Key}_ms_p99 {Percentile(scene, 99):0.00}");
        }

        return figures.All(figure => figure.Value <= figure.Most) ? 0 : 1;
    }

    private static (List<Frame> Frames, double Floor, double IdleBytes) Play()
    {
        (List<Frame>, double, double) result = default;
        using var phone = new Phone { Width = FrameMeter.Width };
        phone.Play(game =>
        {
            using var meter = new FrameMeter();
            var player = new BusyPlayer(game, meter);
            game.StartPlaying();
            for (var round = 0; round < Rounds; round++)
            {
                player.SolveALevel();
                player.SpinTheWheel();
            }

            result = (meter.Recorded, meter.TimeOneCopy(), meter.AllocationAtRest(RestingFrames));
        });
        return result;
    }

    private static List<Frame> Faster(List<Frame> one, List<Frame> other) =>
        one.Select(frame => frame.Scene).SequenceEqual(other.Select(frame => frame.Scene))
            ? [.. one.Zip(other, (a, b) => a.Milliseconds < b.Milliseconds ? a : b)]
            : throw new InvalidOperationException("The game did not replay frame for frame.");

    private static bool Counts(Frame frame) => frame.Drew || frame.Milliseconds > NotableMilliseconds;

    // Their frames are many and cheap, and would outvote the rest.
    private static IEnumerable<Frame> WithoutVideos(IEnumerable<Frame> frames) =>
        frames.Where(frame => frame.Scene != BusyPlayer.Video);

    private static double Percentile(IEnumerable<Frame> frames, double percent)
    {
        var sorted = frames.Select(frame => frame.Milliseconds).Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100) - 1];
    }
}
