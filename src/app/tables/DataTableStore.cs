namespace Kestro.App;

/// <summary>A set of tables, each known by its row class and a name that is usually empty.</summary>
public class DataTableStore
{
    private readonly OrderedDictionary<TypeNamePair, DataTableBase> tables = [];

    public int Count => tables.Count;

    public bool HasDataTable(Type rowType, string name = "") => tables.ContainsKey(KeyOf(rowType, name));

    public IDataTable<T>? GetDataTable<T>() where T : class, IDataRow => (IDataTable<T>?)GetDataTable(typeof(T));

    public DataTableBase? GetDataTable(Type rowType, string name = "") =>
        tables.GetValueOrDefault(KeyOf(rowType, name));

    /// <summary>The table of a row class that is known to have been loaded.</summary>
    public IDataTable<T> Require<T>() where T : class, IDataRow =>
        GetDataTable<T>() ?? throw new AppException($"The table of {typeof(T).Name} has not been loaded.");

    public DataTableBase[] GetAllDataTables() => [.. tables.Values];

    public void GetAllDataTables(List<DataTableBase> results) => Results.Fill(results, tables.Values);

    public DataTableBase CreateDataTable(Type rowType, string name = "")
    {
        var key = KeyOf(rowType, name);
        if (tables.ContainsKey(key))
            throw new AppException($"Already exist data table '{key}'.");
        var table = (DataTableBase)Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(rowType))!;
        table.Name = key.Name;
        return tables[key] = table;
    }

    public bool DestroyDataTable(DataTableBase table) =>
        DestroyDataTable(AppException.Require(table, "Data table").Type, table.Name);

    public bool DestroyDataTable(Type rowType, string name = "")
    {
        GetDataTable(rowType, name)?.Shutdown();
        return tables.Remove(KeyOf(rowType, name));
    }

    private static TypeNamePair KeyOf(Type rowType, string name) =>
        new(AppException.RequireKindOf<IDataRow>(rowType, "Data row type"), name);
}
