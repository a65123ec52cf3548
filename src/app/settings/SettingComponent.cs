using System.Globalization;
using System.Text.Json;

namespace Kestro.App;

/// <summary>
/// The setting store: named values that outlive the app. A change reaches the disk within a second, and at the
/// latest when the app is paused or ends. A value that cannot be read as the type asked for gives the default.
/// </summary>
public sealed class SettingComponent : AppComponent
{
    public const string FileName = "AppSetting.dat";

    // Long enough for a burst of changes to become one write.
    private const float SaveDelay = 0.5f;

    private readonly TextStore store = new(FileName);
    private float unsavedSeconds;

    public string GetString(string name, string defaultValue = "") => store[name] ?? defaultValue;

    public void SetString(string name, string value) => store[name] = value;

    public bool GetBool(string name, bool defaultValue = false) => GetInt(name, defaultValue ? 1 : 0) != 0;

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public int GetInt(string name, int defaultValue = 0) => Parse(name, defaultValue);

    public void SetInt(string name, int value) => store[name] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string name, float defaultValue = 0) => Parse(name, defaultValue);

    public void SetFloat(string name, float value) => store[name] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The object stored as <see cref="FieldJson"/>, or a new one when there is none. Text that cannot be read is
    /// kept aside under the name followed by ".unreadable".
    /// </summary>
    public T GetObject<T>(string name) where T : new()
    {
        try
        {
            return store[name] is { Length: > 0 } json ? FieldJson.Read<T>(json) : new T();
        }
        catch (JsonException error)
        {
            Log.Warning($"The setting '{name}' is unreadable and was kept aside: {error.Message}");
            (store[name + ".unreadable"], store[name]) = (store[name], null);
            return new T();
        }
    }

    public void SetObject(string name, object value) => store[name] = FieldJson.Write(value);

    /// <summary>Writes the changes now. False when the disk refuses; that is logged, and tried again later.</summary>
    public bool Save()
    {
        unsavedSeconds = 0;
        return store.Save();
    }

    protected override void OnFrame()
    {
        if (store.HasUnsavedChanges && (unsavedSeconds += Time.RealDelta) >= SaveDelay)
            Save();
    }

    protected override void OnAppPause(bool paused) => Save();

    protected override void OnAppQuit()
    {
        Save();
        // Components that are destroyed after this one may still change settings on their way out.
        Stage.ShutDown += () => Save();
    }

    protected override void OnDestroy()
    {
        Save();
        base.OnDestroy();
    }

    private T Parse<T>(string name, T defaultValue) where T : IParsable<T> =>
        T.TryParse(store[name], CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
