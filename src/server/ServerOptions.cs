namespace Kestro.Server;

/// <param name="DataFolder">Where the database lives; made when missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the packets' amounts repeat from run to run.</summary>
    public int? Seed { get; init; }

    /// <summary>The folder served under /updates/; by default "updates" in the data folder.</summary>
    public string? UpdatesFolder { get; init; }

    /// <summary>Hears of faults and of a damaged database. Called from any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
