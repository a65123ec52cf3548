using static Kestro.Sounds.Instruments;

namespace Kestro.Sounds;

/// <summary>
/// The background tune, in three verses of eight bars: the zither states it, the flute answers, and the zither
/// takes it up again under the flute's long notes. Each verse asks in four bars and replies in four.
/// </summary>
internal static class Music
{
    private const double Eighth = 60.0 / 84 / 2;
    private const double BarSeconds = 8 * Eighth;
    private const int Verse = 8;

    // The loop is cut this long before the first beat, where the music is at its quietest.
    private const double LeadIn = 0.05;

    private const string Theme = """
        5, -  1  2  3  -  -  5  | 3  2  1  -  6, -  -  -  | 2  -  3  5  /6 -  5  3  | 2  -  -  -  -  -  .  .
        5, -  1  2  3  -  -  5  | 6  5  3  -  /6 -  -  1' | 5  -  3  2  6, -  2  3  | 1  -  -  -  -  -  .  .
        """;

    private const string Answer = """
        6  -  -  1' 2' -  1' 6  | 5  -  -  6  3  -  -  .  | 2  -  -  3  5  -  6  1' | 5  -  -  -  -  -  .  .
        /6 -  -  1' 3' -  2' 1' | 2' -  1' 6  5  -  -  .  | 3  -  5  6  1  -  2  3  | 2  -  -  -  -  -  .  .
        """;

    private const string UnderAnswer = """
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  2  1  | .  .  .  .  .  .  .  .  | .  .  .  .  2  3  2  5,
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  3  2  | .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .
        """;

    private const string Reprise = """
        5, -  1  2  3  -  3  5  | 3  2  1  2  6, -  -  -  | 2  -  3  5  6  1' 5  3  | 2  -  -  -  3  2  6, -
        1  -  2  3  5  -  -  6  | 1' -  6  5  /3 -  -  5  | 2  -  3  2  6, -  5, 6, | 1  -  -  -  -  -  .  .
        """;

    private const string OverReprise = """
        .  .  .  .  5  -  -  -  | 6  -  -  -  3  -  -  .  | .  .  .  .  .  .  .  .  | 5  -  -  -  6  -  -  .
        1' -  -  -  -  -  -  -  | /3' - -  -  1' -  -  .  | 6  -  -  -  5  -  -  -  | 3  -  -  -  -  -  .  .
        """;

    // The degree that each bar stands on.
    private const string Roots = "16251651" + "61256565" + "16251651";

    public static Track Compose()
    {
        var seconds = Roots.Length * BarSeconds;
        var track = new Track(seconds + 6, channelCount: 2);
        var hand = new Random(1);
        Pluck(track, hand, 0, Theme, gain: 1, pan: -0.2);
        Blow(track, Verse, Answer, gain: 0.26);
        Pluck(track, hand, Verse, UnderAnswer, gain: 0.55, pan: -0.2);
        Pluck(track, hand, 2 * Verse, Reprise, gain: 0.95, pan: -0.2);
        Blow(track, 2 * Verse, OverReprise, gain: 0.1);
        for (var bar = 0; bar < Roots.Length; bar++)
        {
            Pluck(track, hand, bar, BrokenChord(Roots[bar], restful: bar % Verse == Verse - 1), gain: 0.42, pan: 0.15);
            Beat(track, bar);
        }

        Sweep(track, 2 * Verse);
        return track.InRoom(wet: 0.55, decaySeconds: 1.9).FoldedAt(seconds).AtLevel(-18);
    }

    private static string BrokenChord(char root, bool restful) => (root, restful) switch
    {
        ('1', false) => "1,, - 5,, - 1, 3, 5,, -",
        ('1', true) => "1,, - 5,, - 1, - - -",
        ('6', _) => "6,,, - 3,, - 6,, 1, 3, -",
        ('2', _) => "2,, - 6,, - 2, 5, 6,, -",
        _ => "5,, - 2, - 5, 2, 6,, -",
    };

    private static double At(int bar, double eighth) => LeadIn + bar * BarSeconds + eighth * Eighth;

    // No hand is even: off-beats are lighter, and each note is a little late and a little louder or softer.
    private static void Pluck(Track track, Random hand, int bar, string score, double gain, double pan)
    {
        foreach (var note in Note.Read(score))
        {
            var stress = (note.Start % 4 == 0 ? 1 : note.Start % 2 == 0 ? 0.86 : 0.74) + 0.1 * hand.NextDouble();
            var vibrato = note is { Length: > 2, Hertz: > 250 } ? 0.2 : 0;
            var sound = Zither(note.Hertz, 1.7 + note.Length * Eighth, note.Slide, vibrato);
            track.Add(At(bar, note.Start) + 0.012 * hand.NextDouble(), sound, gain * stress, pan);
        }
    }

    private static void Blow(Track track, int bar, string score, double gain)
    {
        foreach (var note in Note.Read(score))
        {
            var sound = Flute(note.Hertz, note.Length * Eighth - 0.05, note.Slide);
            track.Add(At(bar, note.Start) - 0.02, sound, gain, pan: 0.3);
        }
    }

    // The players join one by one, and leave the last bar to the zither.
    private static void Beat(Track track, int bar)
    {
        if (bar % Verse == 0)
            track.Add(At(bar, 0), Bell(Note.Pitch(Roots[bar] + "'"), 3.5), 0.06, 0.5);
        if (bar < Verse / 2 || bar == Roots.Length - 1)
            return;
        track.Add(At(bar, 2), Woodblock(Note.Pitch("5")), 0.09, 0.55);
        track.Add(At(bar, 6), Woodblock(Note.Pitch("1'")), 0.07, 0.55);
        if (bar % 4 == 3)
            track.Add(At(bar, 7), Woodblock(Note.Pitch("5")), 0.05, 0.55);
        if (bar < Verse)
            return;
        track.Add(At(bar, 0), Drum(Note.Pitch("1,,")), 0.16).Add(At(bar, 5), Drum(Note.Pitch("5,,")), 0.07);
        for (var eighth = 1; bar >= 2 * Verse && eighth < 8; eighth += 2)
            track.Add(At(bar, eighth) - 0.02, Swish(4200, 5200, 0.08 + eighth * 0.003), 0.07, -0.55);
    }

    // A finger drawn across the strings leads into the bar.
    private static void Sweep(Track track, int bar)
    {
        foreach (var note in Note.Read("1' 6 5 3 2 1 6,"))
            track.Add(At(bar, -1.75 + note.Start * 0.25), Zither(note.Hertz, 1.1), 0.22 + 0.025 * note.Start, -0.35);
    }
}
