namespace Kestro.App;

/// <summary>
/// A table, whatever its row class. It is filled from text (see <see cref="TableText"/>) or from bytes, where each row
/// is its length as a 7-bit integer and then its content.
/// </summary>
public abstract class DataTableBase
{
    public string Name { get; internal set; } = "";
    public string FullName => new TypeNamePair(Type, Name).ToString();

    /// <summary>The row class.</summary>
    public abstract Type Type { get; }

    public abstract int Count { get; }

    /// <summary>Adds the rows up to the first bad one, and says whether there was none.</summary>
    public bool ParseData(string text, object? userData = null)
    {
        var rows = TableText.Lines(AppException.Require(text, "Data string")).Where(TableText.IsRow);
        return Attempt(() => rows.All(row => AddDataRow(row, userData)));
    }

    /// <inheritdoc cref="ParseData(string, object?)"/>
    public bool ParseData(byte[] bytes, object? userData = null) =>
        ParseData(bytes, 0, AppException.Require(bytes, "Data bytes").Length, userData);

    /// <inheritdoc cref="ParseData(string, object?)"/>
    public bool ParseData(byte[] bytes, int startIndex, int length, object? userData = null)
    {
        if (startIndex < 0 || length < 0 || length > AppException.Require(bytes, "Data bytes").Length - startIndex)
            throw AppException.Invalid("Start index or length");
        return Attempt(() => AddRecords(bytes, startIndex, length, userData));
    }

    public abstract bool HasDataRow(int id);

    public abstract bool AddDataRow(string dataRowString, object? userData);

    public abstract bool AddDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData);

    public abstract bool RemoveDataRow(int id);

    public abstract void RemoveAllDataRows();

    public void Shutdown() => RemoveAllDataRows();

    private bool AddRecords(byte[] bytes, int startIndex, int length, object? userData)
    {
        var stream = new MemoryStream(bytes, startIndex, length, writable: false);
        using var reader = new BinaryReader(stream);
        while (stream.Position < length)
        {
            var rowLength = ColumnReader.ReadInt(reader);
            if (rowLength < 0 || rowLength > length - stream.Position)
                throw new EndOfStreamException("The last row is cut short.");
            if (!AddDataRow(bytes, startIndex + (int)stream.Position, rowLength, userData))
                return false;
            stream.Position += rowLength;
        }

        return true;
    }

    private bool Attempt(Func<bool> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception error) when (error is AppException or IOException)
        {
            Log.Warning($"The table '{FullName}' stops after {Count} rows: {error.Message}");
            return false;
        }
    }
}
