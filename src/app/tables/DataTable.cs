namespace Kestro.App;

/// <summary>The rows of one class, by id.</summary>
public sealed class DataTable<T> : DataTableBase, IDataTable<T> where T : class, IDataRow, new()
{
    private readonly OrderedDictionary<int, T> rows = [];

    public override Type Type => typeof(T);
    public override int Count => rows.Count;

    public override bool HasDataRow(int id) => rows.ContainsKey(id);

    public T? GetDataRow(int id) => rows.GetValueOrDefault(id);

    public T[] GetAllDataRows() => [.. rows.Values];

    public override bool AddDataRow(string dataRowString, object? userData) =>
        Add(row => row.ParseDataRow(dataRowString, userData));

    public override bool AddDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        Add(row => row.ParseDataRow(dataRowBytes, startIndex, length, userData));

    public override bool RemoveDataRow(int id) => rows.Remove(id);

    public override void RemoveAllDataRows() => rows.Clear();

    private bool Add(Predicate<T> parse)
    {
        var row = new T();
        try
        {
            if (!parse(row))
                return false;
        }
        catch (Exception error) when (error is not AppException)
        {
            throw new AppException($"Can not parse a row of data table '{FullName}': {error.Message}", error);
        }

        if (!rows.TryAdd(row.Id, row))
            throw new AppException($"Already exist row '{row.Id}' in data table '{FullName}'.");
        return true;
    }
}
