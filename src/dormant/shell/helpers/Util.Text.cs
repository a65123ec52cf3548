using System.Text;
using Kestro;

// Texts and text files.
public static partial class Util
{
    /// <summary>Reads a file even while someone else is writing it.</summary>
    public static string ReadAllText(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    public static void WriteFile(string text, string path) => File.WriteAllText(path, text);

    public static List<string> StrToLines(string text)
    {
        var (reader, lines) = (new StringReader(text), new List<string>());
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    public static object[] SplitStringToObjectArray(string? text) => [.. text ?? ""];

    /// <summary>Cuts a text that is wider than <paramref name="max"/>. A suffix replaces its last character.</summary>
    /// <param name="wideDouble">Whether characters beyond ASCII count twice.</param>
    public static string CutString(string text, int max, bool wideDouble, string? suffix)
    {
        var width = 0;
        var taken = text.TakeWhile(c => (width += wideDouble && !char.IsAscii(c) ? 2 : 1) <= max).Count();
        return taken == text.Length || suffix.IsNullOrEmpty() ? text[..taken] : text[..Math.Max(taken - 1, 0)] + suffix;
    }

    /// <summary>Reads lines of "key=value". Nothing is trimmed, and a value ends at a second "=".</summary>
    public static Dictionary<string, string> ReadSimpleConfig(string text)
    {
        var config = new Dictionary<string, string>();
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('=');
            config[parts[0]] = parts.ElementAtOrDefault(1) ?? "";
        }

        return config;
    }

    /// <summary>Escapes every byte, even those of letters and digits.</summary>
    public static string UrlEncode(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b => $"%{b:x2}"));
}
