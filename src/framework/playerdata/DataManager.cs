/// <summary>The data objects that are in use, in the order of their first use.</summary>
public sealed class DataManager
{
    public static DataManager Instance { get; } = new();

    public List<IData> datas { get; } = [];
}
