using System.Collections.Concurrent;

namespace Kestro.Playtest;

/// <summary>
/// Has random players live with the game for weeks, on a bad network and with a phone that dies, and counts what goes
/// wrong. A seed fixes everything that happens, so a finding can be replayed and traced.
/// </summary>
public sealed record Soak(int FirstSeed = 1, int Seeds = 20, int Days = 30, bool Traces = false)
{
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
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(FirstSeed, Seeds));

        // Threads of their own: the players block, and the servers need the pool.
        Task.WaitAll(Enumerable.Range(0, Environment.ProcessorCount)
            .Select(_ => Task.Factory.StartNew(PlaySeeds, TaskCreationOptions.LongRunning)));
        foreach (var figure in Figure.Faults.Concat(Figure.Activity))
            output.WriteLine($"{figure} {counts.GetValueOrDefault(figure)}");
        return Figure.Faults.Any(counts.ContainsKey) ? 1 : 0;

        void PlaySeeds()
        {
            while (seeds.TryDequeue(out var seed))
                Weeks.Play(seed, Days, Note);
        }

        void Note(string figure, string detail)
        {
            counts.AddOrUpdate(figure, 1, (_, count) => count + 1);
            if (Traces || Figure.Faults.Contains(figure))
                log.WriteLine($"{figure}: {detail}");
        }
    }
}
