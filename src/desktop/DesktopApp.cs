using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.Json;
using Kestro.Server;

namespace Kestro.Desktop;

/// <summary>The program: sets up the device, starts the local server and runs frames until the window closes.</summary>
internal static class DesktopApp
{
    private static readonly TimeSpan PausedPollTime = TimeSpan.FromMilliseconds(250);

    public static void Run(Options options)
    {
        LoadSettings(options.SettingsFile);
        using var data = new DataFolder(options.DataFolder);
        (Device.DataFolder, Device.PicturesFolder, Device.Id) = (data.Path, data.Pictures, data.DeviceId);
        CompileAhead(data);
        var log = new LogFile(data["logs"]);
        using var window = new GameWindow();
        using var server = StartServer(data, log);
        using var onTerminate = QuitOn(PosixSignal.SIGTERM);
        using var onInterrupt = QuitOn(PosixSignal.SIGINT);

        BuildScene();
        Stage.RunFrame(0);
        window.Present();
        var times = new StartTimes(log);
        times.FrameShown();
        window.SetIcon(Assets.Load<SpriteAtlas>(SpriteAtlas.PathOf("LoadingAtlas")).GetSprite("app_icon")!);
        using (var speaker = new Speaker())
            RunFrames(window, speaker, times);
        Stage.Shutdown();
    }

    private static void RunFrames(GameWindow window, Speaker speaker, StartTimes times)
    {
        var input = new WindowInput(window);
        var clock = Stopwatch.StartNew();
        var (last, due, away) = (TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero);
        while (!Device.QuitRequested)
        {
            // Minimised, no frame runs. The first one back is told how long the app was away, which moves the
            // calendar and nothing that the player waits for. Collecting ends as soon as the window comes back.
            var wasAway = Stage.IsPaused;
            input.Collect(due - clock.Elapsed);
            var now = clock.Elapsed;
            if (wasAway)
                (away, last, due) = (away + (now - last), now, now);
            if (Stage.IsPaused)
            {
                due = now + PausedPollTime;
                continue;
            }

            Stage.RunFrame((now - last).TotalSeconds, away.TotalSeconds);
            speaker.Pass(now - last);
            window.Present();
            times.FrameShown();
            // After a late frame the next one follows at once, but lost time is not made up for.
            due += TimeSpan.FromSeconds(1.0 / Device.TargetFrameRate);
            (last, due, away) = (now, due < now ? now : due, TimeSpan.Zero);
        }
    }

    /// <summary>Has another core compile, in advance, the methods that the last run needed.</summary>
    private static void CompileAhead(DataFolder data)
    {
        ProfileOptimization.SetProfileRoot(data.Path);
        ProfileOptimization.StartProfile("start-up.profile");
    }

    private static void LoadSettings(string? overrides)
    {
        var file = "settings.json";
        try
        {
            Launcher.Prepare();
            if (overrides is not null)
                AppSettings.Load(File.ReadAllText(file = overrides));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new StartException($"The settings in {file} cannot be read: {error.Message}");
        }
    }

    // The shipped scene is checked by the build, so what it cannot take is a value from the settings.
    private static void BuildScene()
    {
        try
        {
            Launcher.Start();
        }
        catch (InvalidDataException error)
        {
            throw new StartException($"A value in the settings cannot be used: {error.Message}");
        }
    }

    private static LocalServer? StartServer(DataFolder data, LogFile log)
    {
        if (AppSettings.Text("server.address") is not "" and var address)
        {
            return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
                ? null
                : throw new StartException($"The setting server.address, '{address}', is not a web address.");
        }

        void Report(string line)
        {
            log.Write($"Server {line}");
            Console.Error.WriteLine(line);
        }

        try
        {
            var server = LocalServer.Start(new ServerOptions(data["server"]) { Log = Report });
            server.Ready.ContinueWith(
                start =>
                {
                    Report(start.Exception!.InnerException!.Message);
                    if (start.Exception.InnerException is UnreadableDataException unreadable)
                        MainThread.Post(() => UnreadableDataNotice.Show(unreadable.FilePath));
                },
                TaskContinuationOptions.OnlyOnFaulted);
            AppSettings.Set("server.address", server.Address);
            return server;
        }
        catch (IOException error)
        {
            throw new StartException(error.Message);
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Device.Quit();
        });
}
