namespace Kestro.App;

/// <summary>
/// The text form of a table: a row a line, cells between tabs. A line that starts with '#' is a comment.
/// </summary>
public static class TableText
{
    public const char Separator = '\t';
    public const char Quote = '"';

    public static string[] Lines(string text) => text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);

    public static bool IsRow(string line) => line is [not '#', ..];

    public static string[] Cells(string line) => Array.ConvertAll(line.Split(Separator), cell => cell.Trim(Quote));
}
