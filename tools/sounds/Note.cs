namespace Kestro.Sounds;

/// <summary>A note of the five-tone scale on G. Its start and length are in eighths.</summary>
/// <param name="Slide">How many semitones below its pitch the note begins.</param>
internal readonly record struct Note(int Start, int Length, double Hertz, int Slide)
{
    private const double Tonic = 391.995;
    private const string Degrees = "12356";

    private static readonly int[] Semitones = [0, 2, 4, 7, 9];

    /// <summary>The pitch of a degree (1, 2, 3, 5 or 6), an octave up for each ' and down for each comma.</summary>
    public static double Pitch(string name)
    {
        var octave = name.Count(mark => mark == '\'') - name.Count(mark => mark == ',');
        return Tonic * Math.Pow(2, octave + Semitones[Degrees.IndexOf(name[0])] / 12.0);
    }

    /// <summary>
    /// Reads numbered notation, one sign an eighth: a degree starts a note, "-" holds it and "." is a rest.
    /// A "/" before a degree slides up to it from a tone below. Bar lines are for the eye.
    /// </summary>
    public static IEnumerable<Note> Read(string score)
    {
        var signs = score.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < signs.Length; i++)
        {
            if (signs[i] is "-" or ".")
                continue;
            var length = 1 + signs.Skip(i + 1).TakeWhile(sign => sign == "-").Count();
            yield return new Note(i, length, Pitch(signs[i].TrimStart('/')), signs[i][0] == '/' ? 2 : 0);
        }
    }
}
