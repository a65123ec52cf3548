using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>Plays and draws for an hour of game time, beside its server, and watches the memory.</summary>
public static class MemorySurvey
{
    private const int MostResidentMegabytes = 200;
    private const int SpinsInTenMinutes = 3;

    /// <summary>Prints the figures, one a line; the result is 1 when the process grew too large.</summary>
    public static int Run(TextWriter output)
    {
        var largest = 0.0;
        using var phone = new Phone { Width = FrameMeter.Width };
        phone.Play(game =>
        {
            using var meter = new FrameMeter { DrawsEvery = 10 };
            var player = new BusyPlayer(game, meter);
            game.StartPlaying();
            for (var minute = 10; minute <= 60; minute += 10)
            {
                for (var spin = 0; spin < SpinsInTenMinutes && game.Shows("HomeForm/Btn_Dial"); spin++)
                    player.SpinTheWheel();
                while (Time.RealNow < minute * 60)
                    player.SolveALevel();
                meter.Recorded.Clear();
                largest = Math.Max(largest, Report(minute, output));
            }

            output.WriteLine($"level {game.Level}");
        });
        return largest <= MostResidentMegabytes ? 0 : 1;
    }

    private static double Report(int minute, TextWriter output)
    {
        var resident = Environment.WorkingSet / 1e6;
        output.WriteLine($"resident_mb_at_{minute} {resident:0.0}");
        output.WriteLine($"objects_mb_at_{minute} {GC.GetTotalMemory(forceFullCollection: true) / 1e6:0.00}");
        return resident;
    }
}
