using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestro.Playtest;

/// <summary>
/// Has random players live with the game for weeks, on a bad network and with a phone that dies, and counts what goes
/// wrong. A seed fixes everything that happens, so a finding can be replayed and traced.
/// </summary>
public sealed record Soak(int FirstSeed = 1, int Seeds = 100, int Days = 30, bool Traces = false)
{
    /// <summary>Far more than the slowest seed takes on a busy machine; a seed that runs longer is stuck.</summary>
    private static readonly TimeSpan TimeBudget = TimeSpan.FromMinutes(20);

    /// <summary>Null when the arguments make no sense.</summary>
    public static Soak? Parse(ReadOnlySpan<string> args) => args switch
    {
        [] => new Soak(),
        ["--trace", .. var rest] when Parse(rest) is { } soak => soak with { Traces = true },
        [var option, var text, .. var rest] when int.TryParse(text, out var n) && n > 0 && Parse(rest) is { } soak =>
            option switch
            {
                "--seed" => soak with { FirstSeed = n, Seeds = 1 },
                "--seeds" => soak with { Seeds = n },
                "--days" => soak with { Days = n },
                _ => null,
            },
        _ => null,
    };

    /// <summary>Prints the figures, one a line; the result is 1 when anything went wrong.</summary>
    /// <param name="findings">Gets a line for each thing that went wrong, and the trace.</param>
    public int Run(TextWriter output, TextWriter findings)
    {
        var counts = new ConcurrentDictionary<string, int>();
        var log = TextWriter.Synchronized(findings);
        if (Seeds == 1)
            Weeks.Play(FirstSeed, Days, Note);
        else
            Parallel.ForEach(OneByOne(), new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, PlayApart);
        foreach (var figure in Figure.Faults.Concat(Figure.Activity))
            output.WriteLine($"{figure} {counts.GetValueOrDefault(figure)}");
        return Figure.Faults.Any(figure => counts.GetValueOrDefault(figure) > 0) ? 1 : 0;

        void Add(string figure, int count) => counts.AddOrUpdate(figure, count, (_, sum) => sum + count);

        void Note(string figure, string detail)
        {
            Add(figure, 1);
            if (Traces || Figure.Faults.Contains(figure))
                log.WriteLine($"{figure}: {detail}");
        }

        // Every start of the game stays in memory until its process ends, and a seed makes dozens.
        void PlayApart(int seed)
        {
            var (figures, isLate) = PlayInOwnProcess(seed, log);
            if (isLate)
                Note(Figure.StuckScreens, $"seed {seed}: still running after {TimeBudget.TotalMinutes} minutes");
            else if (figures is null)
                Note(Figure.UnhandledErrors, $"seed {seed}: the process crashed");
            foreach (var line in figures ?? [])
                Add(line.Split(' ')[0], int.Parse(line.Split(' ')[1]));
        }
    }

    private Partitioner<int> OneByOne() =>
        Partitioner.Create(Enumerable.Range(FirstSeed, Seeds), EnumerablePartitionerOptions.NoBuffering);

    /// <summary>The lines of that seed's figures; null when its process crashed or ran past its budget.</summary>
    private (string[]? Figures, bool IsLate) PlayInOwnProcess(int seed, TextWriter log)
    {
        var program = Path.ChangeExtension(typeof(Soak).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        string[] args = ["soak", "--seed", $"{seed}", "--days", $"{Days}", .. Traces ? (string[])["--trace"] : []];
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var (findings, figures) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
        var isLate = !process.WaitForExit(TimeBudget);
        if (isLate)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        log.Write(findings.Result);
        var isDone = !isLate && process.ExitCode is 0 or 1;
        return (isDone ? figures.Result.TrimEnd().Split(Environment.NewLine) : null, isLate);
    }
}
