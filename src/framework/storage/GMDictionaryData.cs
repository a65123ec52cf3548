namespace Kestro;

/// <summary>
/// Texts by key, kept whole as one entry of the setting store. Reading a missing key stores the default;
/// a text that is not of the type asked for gives the default.
/// </summary>
public sealed class GMDictionaryData
{
    public const string SaveDataKey = "GMDictionaryData";

    [Serialized] private readonly List<GMDictionary> mList = [];
    private readonly Dictionary<string, GMDictionary> mDictionary = [];

    public static GMDictionaryData Instance => field ??= Load();

    public string GetValue(string key, string value)
    {
        if (GetDictionary(key) is { } entry)
            return entry.Value;
        SetValue(key, value);
        return value;
    }

    public int GetInt(string key, int value) => GetNumber(key, value, $"{value}");

    public long GetLong(string key, long value) => GetNumber(key, value, $"{value}");

    public float GetFloat(string key, float value) => GetNumber(key, value, value.ToText());

    public bool GetBool(string key, bool value) => GetInt(key, value ? 1 : 0) > 0;

    public void SetValue(string key, string value)
    {
        if (GetDictionary(key) is { } entry)
            entry.Value = value;
        else
            AddData(new GMDictionary { Key = key, Value = value }, isSave: false);
        SaveData();
    }

    /// <param name="isAdd">Whether the value is added to the stored one.</param>
    public void SetValue(string key, int value, bool isAdd = false) =>
        SetValue(key, $"{(isAdd ? GetInt(key, 0) + value : value)}");

    public void SetValue(string key, long value) => SetValue(key, $"{value}");

    public void SetValue(string key, float value) => SetValue(key, value.ToText());

    public void SetValue(string key, bool value) => SetValue(key, value ? 1 : 0);

    public void SetList(string key, IEnumerable<string> list) => SetValue(key, string.Join(',', list));

    public GMDictionary? GetDictionary(string key) => mDictionary.GetValueOrDefault(key);

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void AddData(GMDictionary data, bool isSave)
    {
        mDictionary.Add(data.Key, data);
        mList.Add(data);
        if (isSave)
            SaveData();
    }

    public void CleanAllData()
    {
        mList.Clear();
        mDictionary.Clear();
        SaveData();
    }

    public void SaveData() => GameEntryBase.Setting.SetObject(SaveDataKey, this);

    /// <summary>Rebuilds the map from the stored list. Of a repeated key the first entry holds.</summary>
    public void IntDictionaryData()
    {
        mDictionary.Clear();
        mList.RemoveAll(entry => entry is null || !mDictionary.TryAdd(entry.Key, entry));
    }

    private static GMDictionaryData Load()
    {
        var store = GameEntryBase.Setting.GetObject<GMDictionaryData>(SaveDataKey);
        store.IntDictionaryData();
        return store;
    }

    private T GetNumber<T>(string key, T fallback, string fallbackText) where T : IParsable<T> =>
        T.TryParse(GetValue(key, fallbackText), null, out var number) ? number : fallback;
}
