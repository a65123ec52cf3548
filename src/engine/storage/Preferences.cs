namespace Kestro.Engine;

/// <summary>Small, seldom changed texts that outlive the app. Every change goes straight to the disk.</summary>
public static class Preferences
{
    private static readonly TextStore Store = new("Preferences.json");

    public static bool Has(string key) => Store[key] is not null;

    public static string GetString(string key, string defaultValue = "") => Store[key] ?? defaultValue;

    /// <summary>Stores the text. False when the disk refuses; the key then keeps what it had.</summary>
    public static bool SetString(string key, string value)
    {
        var before = Store[key];
        Store[key] = value;
        if (Store.Save())
            return true;
        Store[key] = before;
        return false;
    }
}
