namespace Kestro.App;

/// <summary>
/// A row that refuses both forms until its class says how to read them, usually with a <see cref="ColumnReader"/>.
/// </summary>
public abstract class DataRowBase : IDataRow
{
    public abstract int Id { get; }

    public virtual bool ParseDataRow(string dataRowString, object? userData) => false;

    public virtual bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        Log.Warning("Not implemented ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object userData).");
        return false;
    }
}
