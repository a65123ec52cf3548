using System.Text;

namespace Kestro.App;

/// <summary>
/// Reads one row in either of its forms, so that a row class lists its columns once. The text form goes by the column
/// number; the binary form has no numbers and goes by the order of the calls, the id first.
/// </summary>
public sealed class ColumnReader
{
    public const int IdColumn = 1;

    private readonly string[] cells = [];
    private readonly BinaryReader? binary;

    public ColumnReader(string line) => cells = TableText.Cells(line);

    public ColumnReader(byte[] bytes, int startIndex, int length) =>
        binary = new BinaryReader(new MemoryStream(bytes, startIndex, length, writable: false), Encoding.UTF8);

    public int Id() => Int(IdColumn);

    public int Int(int column) => binary is null ? int.Parse(cells[column]) : ReadInt(binary);

    public float Float(int column) => binary?.ReadSingle() ?? float.Parse(cells[column]);

    public double Double(int column) => binary?.ReadDouble() ?? double.Parse(cells[column]);

    public bool Bool(int column) => binary?.ReadBoolean() ?? bool.Parse(cells[column]);

    public string String(int column) => binary?.ReadString() ?? cells[column];

    internal static int ReadInt(BinaryReader reader)
    {
        try
        {
            return reader.Read7BitEncodedInt();
        }
        catch (FormatException error)
        {
            throw new AppException("7 bit encoded int is invalid.", error);
        }
    }
}
