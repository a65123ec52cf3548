namespace Kestro.App;

/// <summary>One row of a table, which reads itself from either form. False refuses the row.</summary>
public interface IDataRow
{
    int Id { get; }

    bool ParseDataRow(string dataRowString, object? userData);

    bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData);
}
