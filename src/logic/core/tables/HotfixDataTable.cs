namespace Kestro.Hotfix;

/// <summary>A row of one of the logic module's tables. The row class of the table X is named GMX.</summary>
public abstract class HotfixDataTable : DataRowBase
{
    private int id;

    public override int Id => id;

    public override bool ParseDataRow(string dataRowString, object? userData) => Parse(new(dataRowString));

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        Parse(new(dataRowBytes, startIndex, length));

    /// <summary>Would gather numbered columns into lists; no table here has any.</summary>
    public void GeneratePropertyArray() { }

    /// <summary>Reads the columns after the id, in their binary order.</summary>
    protected abstract void ReadColumns(ColumnReader row);

    private bool Parse(ColumnReader row)
    {
        id = row.Id();
        ReadColumns(row);
        return true;
    }
}
