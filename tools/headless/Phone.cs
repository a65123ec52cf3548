using Kestro.Server;

namespace Kestro.Headless;

/// <summary>
/// What stays between runs of the game: a data folder, a clock and a real server. Each <see cref="Play"/> starts the
/// whole app from fresh static state, with no window.
/// </summary>
public sealed class Phone : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly int seed;
    private readonly bool ownsServer;
    private int runs;

    public Phone(int seed = 1)
    {
        (this.seed, ownsServer) = (seed, true);
        Server = LocalServer.Start(new ServerOptions(folder["server"])
        {
            Clock = Clock,
            Seed = seed,
            Log = line => ServerLogged?.Invoke(line),
        });
    }

    /// <summary>Another player's phone, on the same server and clock.</summary>
    public Phone(Phone neighbour) => (seed, Clock, Server) = (neighbour.seed + 1, neighbour.Clock, neighbour.Server);

    /// <summary>The phone's own server has met with a fault. Raised on any thread.</summary>
    public event Action<string>? ServerLogged;

    public OwnedClock Clock { get; } = new();
    public LocalServer Server { get; }
    public string Folder => folder.Path;

    /// <summary>The screen's width in pixels.</summary>
    public int Width { get; set; } = 540;

    /// <summary>Overrides of the shipped settings, by dotted name.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>One run on a phone of its own.</summary>
    public static void PlayOnce(Action<Game> script)
    {
        using var phone = new Phone();
        phone.Play(script);
    }

    /// <summary>
    /// Starts the app, runs the script and shuts the app down, unless the script killed it.
    /// The script's captured variables follow the rules of <see cref="Fresh.Run(Action)"/>.
    /// </summary>
    public void Play(Action<Game> script)
    {
        var (path, server, width, settings) = (Folder, Server, Width, Settings);
        var (deviceId, runSeed) = ($"phone-{seed}", seed * 1000 + runs++);
        TimeProvider clock = Clock;
        Action<TimeSpan> advance = Clock.Advance;
        Fresh.Run(script, scriptInside =>
        {
            (Device.DataFolder, Device.PicturesFolder) = (path, Path.Combine(path, "pictures"));
            (Device.Id, Device.Clock) = (deviceId, clock);
            Frames.Passing += advance;
            Rng.Seed(runSeed);
            Screen.Resize(width, width * 16 / 9);
            AppSettings.Set("server.address", server.Address);
            foreach (var (name, value) in settings)
                AppSettings.Set(name, value);
            new Game(server).Run((Action<Game>)scriptInside);
        });
    }

    public void Dispose()
    {
        if (ownsServer)
            Server.Dispose();
        folder.Dispose();
    }
}
