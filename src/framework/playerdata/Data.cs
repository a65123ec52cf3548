/// <summary>A data object with one shared instance, kept in the preferences as the JSON of its fields.</summary>
public abstract class Data<T> : IData where T : Data<T>, new()
{
    private static T? m_Instance;

    public static T Instance => m_Instance ??= Load();

    /// <summary>The preference key under which the data is stored.</summary>
    public abstract string name { get; }

    /// <summary>Forgets the shared instance, so that its next use loads it again.</summary>
    public static void Reset()
    {
        if (m_Instance is not null)
            DataManager.Instance.datas.Remove(m_Instance);
        m_Instance = null;
    }

    public virtual void Save() => Preferences.SetString(name, FieldJson.Write(Instance));

    private static T Load()
    {
        var data = new T();
        if (Preferences.GetString(data.name) is { Length: > 0 } json)
            data = FieldJson.Read<T>(json);
        DataManager.Instance.datas.Add(data);
        return data;
    }
}
