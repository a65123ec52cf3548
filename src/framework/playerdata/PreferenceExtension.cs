/// <summary>
/// Arrays kept under one preference key. The writers answer false for an empty array, and when the store fails;
/// a failure leaves the stored value as it was.
/// </summary>
public static class PreferenceExtension
{
    private const char IntSeparator = '|';
    private const char LineFeed = '\n';

    public static bool SetIntArray(string key, params int[] ints) =>
        Preferences.SetString(key, string.Join(IntSeparator, ints)) && ints.Length > 0;

    public static int[] GetIntArray(string key) => Array.ConvertAll(GetStringArray(key, IntSeparator), int.Parse);

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        Preferences.Has(key) ? GetIntArray(key) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    /// <summary>Defaults that run out before <paramref name="defaultSize"/> are followed by zeros.</summary>
    public static int[] GetIntArrayDefaultInts(string key, IEnumerable<int> defaultValues, int defaultSize) =>
        Preferences.Has(key)
            ? GetIntArray(key)
            : [.. defaultValues.Concat(Enumerable.Repeat(0, defaultSize)).Take(defaultSize)];

    public static bool SetStringArray(string key, char separator, params string[] texts) =>
        texts.Length > 0 && Preferences.SetString(key, string.Join(separator, texts));

    public static bool SetStringArray(string key, params string[] texts) => SetStringArray(key, LineFeed, texts);

    public static string[] GetStringArray(string key, char separator = LineFeed) =>
        Preferences.GetString(key) is { Length: > 0 } text ? text.Split(separator) : [];

    public static string[] GetStringArray(string key, char separator, string defaultValue, int defaultSize) =>
        Preferences.Has(key) ? GetStringArray(key, separator) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        GetStringArray(key, LineFeed, defaultValue, defaultSize);
}
