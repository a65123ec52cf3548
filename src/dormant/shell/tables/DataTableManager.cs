namespace Kestro;

/// <summary>Loads a set of text tables, and hands them to the logic module once all have arrived.</summary>
public sealed class DataTableManager : KSInstance<DataTableManager>
{
    private const string Receiver = $"{ScriptHostComponent.ModuleName}.HotfixDataTableManager";
    private const float SecondsBetweenChecks = 0.1f;

    private readonly Dictionary<string, bool> m_LoadedFlag = [];
    private Dictionary<string, TextAsset> m_DataTables = [];
    private Timer? timer;

    public override void InitData() => m_DataTables = [];

    /// <summary>A later call takes the place of one that still waits; the tables of both are handed over.</summary>
    /// <param name="allName">The tables' names, with '|' between them.</param>
    public void InitDataTable(string allName)
    {
        m_LoadedFlag.Clear();
        Timer.Cancel(timer);
        timer = Timer.Register(SecondsBetweenChecks, Update, isLooped: true);
        foreach (var name in allName.Split('|').Where(name => m_LoadedFlag.TryAdd(name, false)))
            GetDataTableData(name);
    }

    public void GetDataTableData(string name) => GameEntryBase.Resource.LoadAsset<TextAsset>(
        AssetUtility.GetDataTableAsset(name, KSLoadType.Text),
        table => (m_DataTables[name], m_LoadedFlag[name]) = (table, true));

    public void Update()
    {
        if (m_LoadedFlag.ContainsValue(false))
            return;
        Timer.Cancel(timer);
        if (GameEntry.ScriptHost.AppDomain is { } domain && domain.FindType(Receiver) is not null)
            domain.Invoke(Receiver, "ReceiveData", domain.Instantiate(Receiver), m_DataTables);
        else
            Log.Warning($"The tables have loaded, but the logic module has no '{Receiver}' to take them.");
    }
}
