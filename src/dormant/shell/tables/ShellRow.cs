namespace Kestro;

/// <summary>A row of the shell's own tables, which reads the same columns from text and from bytes.</summary>
public abstract class ShellRow : GMModelBase
{
    private int m_Id;

    public override int Id => m_Id;

    public override bool ParseDataRow(string dataRowString, object? userData) => Read(new ColumnReader(dataRowString));

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        Read(new ColumnReader(dataRowBytes, startIndex, length));

    protected abstract void ReadColumns(ColumnReader row);

    /// <summary>For a row that gathers numbered columns into an array.</summary>
    protected virtual void GeneratePropertyArray() { }

    private bool Read(ColumnReader row)
    {
        m_Id = row.Id();
        ReadColumns(row);
        GeneratePropertyArray();
        return true;
    }
}
