/*
 * Parses the command line by recursion: a pattern takes one option off the front and lays its
 * value over the result for the rest.
 */
namespace Kestro.Desktop;

internal sealed record Options(string? DataFolder = null, string? SettingsFile = null, bool ShowsHelp = false)
{
    public const string Usage = """
        补一笔: draw the stroke that the character lacks.

          --data-dir DIR    keep saves, the server's database, logs and pictures in DIR
          --settings FILE   a JSON file whose values override those of settings.json
          --help            show this text
        """;

    /// <summary>
    /// The leftmost of a repeated option wins: "--data-dir a --data-dir b" gives a. Parsing stops
    /// at --help, so nothing after it is checked.
    /// </summary>
    public static Options Parse(ReadOnlySpan<string> args) => args switch
    {
        [] => new Options(),
        ["--help" or "-h", ..] => new Options(ShowsHelp: true),
        ["--data-dir", not "" and var folder, .. var rest] => Parse(rest) with { DataFolder = folder },
        ["--settings", not "" and var file, .. var rest] => Parse(rest) with { SettingsFile = file },
        ["--data-dir" or "--settings", ..] => throw new StartException($"{args[0]} needs a path."),
        _ => throw new StartException($"Unknown option '{args[0]}'. Try --help."),
    };
}
