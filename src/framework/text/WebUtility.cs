namespace Kestro;

/// <summary>Percent-escaping of a value that goes into a web address.</summary>
public static class WebUtility
{
    public static string EscapeString(string text) => Uri.EscapeDataString(text);

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text);
}
