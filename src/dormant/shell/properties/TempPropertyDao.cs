namespace Kestro;

/// <summary>One running total for each property, over all the systems that grant temporary bonuses.</summary>
public sealed class TempPropertyDao : BaseDao<TempPropertyDao>
{
    private readonly Dictionary<HaveTempPropertySystemType, Dictionary<int, PropertyInfo>> allProperty = [];

    /// <summary>The totals, in the table's order.</summary>
    public List<PropertyInfo> PropertyInfos { get; set; } = [];

    public IDataTable<GMPropertyInfo> GMPropertyInfos { get; private set; } = null!;
    public List<string>? AllProp { get; private set; }
    public Dictionary<int, List<string>>? Props { get; private set; }

    // Unlike other data-access objects, it does not listen to the socket.
    public override void InitData()
    {
        GMPropertyInfos = GameEntryBase.DataTable.Tables.Require<GMPropertyInfo>();
        PropertyInfos = [.. GMPropertyInfos.GetAllDataRows().Select(row => new PropertyInfo(row.Id, BindBigNum.zero))];
        allProperty.Clear();
        GMNotification.AddNotification(Constant.Notification.EventId_TempProperty, OnTempPropertyHandle);
    }

    public void OnTempPropertyHandle(object? sender, GameEventArgs ge)
    {
        if (ge is not GMEventArgs { EventType: "UpdateTempProperty", UserData: TempPropertyNoticeData notice })
            return;
        LoadTempData(notice);
        GMNotification.Push(this, Constant.Notification.TempPropertyUpdateCompleted, "");
    }

    /// <summary>Replaces one system's contribution, and announces every total that this touches.</summary>
    public void LoadTempData(TempPropertyNoticeData noticeData)
    {
        var (changed, applied) = (new HashSet<int>(), new Dictionary<int, PropertyInfo>());
        foreach (var (total, old) in WithTotals(allProperty.GetValueOrDefault(noticeData.Index, [])))
            changed.Add((total - old).Id);
        foreach (var (total, amount) in WithTotals(noticeData.PropertyInfos))
        {
            changed.Add((total + amount).Id);
            if (total.Matches(amount))
                applied[amount.Id] = amount.Clone();
        }

        allProperty[noticeData.Index] = applied;
        foreach (var id in changed)
            GMNotification.Push(this, Constant.Notification.TempPropertyItemUpdate, $"{id}");
    }

    /// <summary>Collects each system's first contribution, and with <paramref name="init"/> adds them all up.</summary>
    public void LoadAllTempData(TempPropertyNoticeData data, bool init)
    {
        if (data.Index != HaveTempPropertySystemType.Null && !allProperty.TryAdd(data.Index, data.PropertyInfos))
            GMDebug.LogError($"{nameof(LoadAllTempData)}: {data.Index} has already reported");
        if (!init)
            return;
        foreach (var (total, amount) in allProperty.Values.SelectMany(WithTotals))
            _ = total + amount;
    }

    /// <summary>What each system contributes to one property. Systems that give nothing are left out.</summary>
    public Dictionary<HaveTempPropertySystemType, List<PropertyInfo>> GetAllSystemProperty(int id) => allProperty
        .Select(system => (system.Key, Amounts: system.Value.Values.Where(amount => amount.Id == id).ToList()))
        .Where(system => system.Amounts.Count > 0)
        .ToDictionary();

    /// <summary>The property's description, with the value and its sign and unit filled in.</summary>
    public string GetProTips(int PropertyId, string PropertyValue)
    {
        if (GMPropertyInfos[PropertyId] is { } row)
            return string.Format(row.Describe, GetSymbol(row.ProSymbol) + PropertyValue + GetUnit(row.ProType));
        GMDebug.LogError($"{nameof(GetProTips)}: there is no property {PropertyId}");
        return "";
    }

    public string GetProTips(int PropertyId, BindBigNum PropertyValue) =>
        GetProTips(PropertyId, PropertyValue.Show(isCurrency: false, isArticle: false));

    public string GetProTips(int PropertyId, float PropertyValue) =>
        GetProTips(PropertyId, new BindBigNum(PropertyValue, 0));

    public string GetProTips(int PropertyId, double PropertyValue) => GetProTips(PropertyId, (BindBigNum)PropertyValue);

    public string GetSymbol(int type) => type switch
    {
        PropertyInfo.Bonus => "+",
        PropertyInfo.Factor => "x",
        PropertyInfo.Reduction => "-",
        _ => "",
    };

    public string GetUnit(int type) => type == GMPropertyInfo.Percentage ? "%" : "";

    public void SetPropertys(List<string> allProp, Dictionary<int, List<string>> props) =>
        (AllProp, Props) = (allProp, props);

    /// <summary>Does nothing: the totals are kept up to date as the systems report.</summary>
    public void CalTempPropertys() { }

    /// <summary>Pairs amounts with their totals. One without a total, or that would wipe it out, is skipped.</summary>
    private IEnumerable<(PropertyInfo Total, PropertyInfo Amount)> WithTotals(Dictionary<int, PropertyInfo> amounts)
    {
        foreach (var (id, amount) in amounts)
        {
            if (PropertyInfos.Find(total => total.Id == id) is { } total && amount.CanBeUndone)
                yield return (total, amount);
            else
                GMDebug.LogError($"Property {id} cannot take the amount {amount.Value}");
        }
    }
}
