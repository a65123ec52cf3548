using static Kestro.Sounds.Instruments;

namespace Kestro.Sounds;

/// <summary>The sound effects, all in the music's scale so that none clashes with it.</summary>
internal static class Effects
{
    // Levels in dB: what is heard most often is softest.
    private const double Touch = -22;
    private const double Play = -19;
    private const double Reward = -16;

    public static IEnumerable<(string Name, Track Track)> All() =>
    [
        ("button", Finish(Button(), Touch)),
        ("popup-close", Finish(Run(new Track(0.35), "3 1", 0.07, hertz => Bar(hertz, 0.22)), Touch)),
        ("screen-close", Finish(ScreenClose(), Touch - 3)),
        ("right-answer", Finish(RightAnswer(), Reward)),
        ("packet-open", Finish(PacketOpen(), Reward)),
        ("packet-arrive", Finish(Run(new Track(0.5), "5' 1''", 0.055, hertz => Bell(hertz, 0.4)), Touch)),
        ("wheel-start", Finish(WheelStart(), Play)),
        ("wheel-turn", Finish(WheelTurn(), Touch - 1)),
        .. Note.Read("1 2 3 5 6 1'").Select(note => ($"packet-tap-{note.Start + 1}", Finish(Tap(note.Hertz), Play))),
    ];

    private static Track Button() =>
        new Track(0.18).Add(0, Woodblock(Note.Pitch("2'")), 0.6).Add(0, Bar(Note.Pitch("5"), 0.14));

    private static Track ScreenClose() =>
        new Track(0.3).Add(0, Swish(1800, 500, 0.2)).Add(0.07, Bar(Note.Pitch("5,"), 0.2), 0.12);

    private static Track Tap(double hertz) =>
        new Track(0.45).Add(0, Bar(hertz, 0.38)).Add(0, Bell(hertz * 2, 0.3), 0.2);

    private static Track RightAnswer() =>
        Run(new Track(1.4), "3 5 1'", 0.085, hertz => Zither(hertz, 1.1)).Add(0.255, Bell(Note.Pitch("3'"), 1.1), 0.3);

    // The envelope tears, and coins pour out over a full chord.
    private static Track PacketOpen()
    {
        var track = new Track(1.8).Add(0, Swish(1200, 3800, 0.18), 0.9).Add(0.12, Drum(Note.Pitch("1,")), 0.5);
        Run(track, ". . . . . . 1, 5, 1 3", 0.02, hertz => Zither(hertz, 1.5), gain: 0.6);
        return Run(track, ". . . 1' 3' 5' 6' 1'' 5' 1''", 0.065, hertz => Bell(hertz, 1), gain: 0.22);
    }

    private static Track WheelStart() =>
        Run(new Track(1.1), "5, 6, 1 2 3 5 6 1'", 0.04, hertz => Zither(hertz, 0.75)).Add(0, Swish(400, 2200, 0.45));

    // One tick for each sector that passes the pointer. The wheel makes about seven turns and slows evenly
    // (Ease.OutQuad), so after the share t of the time it has 1 - (1 - t)² of the way behind it.
    private static Track WheelTurn()
    {
        const double Seconds = 5.32;
        const int Ticks = 7 * 6;
        var track = new Track(Seconds);
        for (var tick = 0; tick < Ticks; tick++)
        {
            var time = 1 - Math.Sqrt(1 - (tick + 0.5) / Ticks);
            track.Add(time * Seconds, Woodblock(Note.Pitch(tick % 2 == 0 ? "3'" : "2'")), 0.7 + 0.3 * time);
        }

        return track;
    }

    private static Track Run(Track track, string score, double step, Func<double, float[]> instrument, double gain = 1)
    {
        foreach (var note in Note.Read(score))
            track.Add(note.Start * step, instrument(note.Hertz), gain);
        return track;
    }

    private static Track Finish(Track track, double level) =>
        track.InRoom(wet: 0.25, decaySeconds: 0.6).FadedOut(Math.Min(track.Seconds / 3, 0.3)).AtLevel(level);
}
