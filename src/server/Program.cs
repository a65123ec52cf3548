/*
 * Runs the server from the command line until SIGINT or SIGTERM arrives. Parse turns the arguments
 * into ServerOptions, LocalServer does the serving, and the signal handlers complete the task on
 * which the main path waits. The exit code is 0 after a stop or --help, 1 after an IOException and
 * 2 for wrong arguments.
 */
using System.Runtime.InteropServices;
using Kestro.Server;

const string Usage = """
    The local game server and publisher platform of 补一笔. It listens on 127.0.0.1 only.

      --data-dir DIR     where the database lives (required)
      --port N           the port to listen on (default: a free one)
      --updates-dir DIR  the folder served under /updates/ (default: DIR/updates)
    """;

if (args is ["--help"])
{
    Console.WriteLine(Usage);
    return 0;
}

if (Parse(args) is not { } options)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

try
{
    var stopped = new TaskCompletionSource();
    // The handlers are registered before the server starts, so a signal during the start is
    // remembered; disposal runs in reverse, so they also outlast its shutdown.
    using var interrupt = OnSignal(PosixSignal.SIGINT, stopped);
    using var terminate = OnSignal(PosixSignal.SIGTERM, stopped);
    using var server = LocalServer.Start(options);
    await server.Ready;
    Console.WriteLine($"Listening on {server.Address}");
    await stopped.Task;
    return 0;
}
catch (IOException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static ServerOptions? Parse(string[] args)
{
    var options = new ServerOptions("") { Log = Console.Error.WriteLine };
    foreach (var pair in args.Chunk(2))
    {
        // A flag without a value arrives as a chunk of one and matches nothing; port 70000 does
        // not fit a ushort. Both end in the usage text.
        options = pair switch
        {
            ["--data-dir", var folder] => options with { DataFolder = folder },
            ["--updates-dir", var folder] => options with { UpdatesFolder = folder },
            ["--port", var text] when ushort.TryParse(text, out var port) => options with { Port = port },
            _ => null,
        };
        if (options is null)
            return null;
    }

    return options.DataFolder == "" ? null : options;
}

static PosixSignalRegistration OnSignal(PosixSignal signal, TaskCompletionSource stopped) =>
    PosixSignalRegistration.Create(signal, context =>
    {
        // Holds off the default end of the process, so that the server is disposed first.
        context.Cancel = true;
        stopped.TrySetResult();
    });
