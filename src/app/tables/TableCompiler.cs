/*
 * Compile finds the line of column types, then sends each row through CompileRow, which checks the
 * id and the lists and hands the cells to Write. The output is a run of records, each a byte count
 * followed by the cells in column order. No types go into it, so its reader must know the columns.
 * A bad cell raises a FormatException, which Compile reports before it goes on to the next row.
 */
using System.Globalization;

namespace Kestro.App;

/// <summary>
/// Turns a text table into its binary form. The comment line whose id cell reads "int" gives the type of each column:
/// int, float, double, bool, string, a range of ints such as 1..8, or "-" for a remark that is left out. With "[]"
/// after it, the cell is a list with '|' between its entries, stored as a string. A row's lists are equally long.
/// </summary>
public static class TableCompiler
{
    private const string ListMark = "[]";

    /// <summary>The file's good rows. Each malformed one is reported and left out.</summary>
    public static byte[] Compile(string file, Action<ContentError> report)
    {
        var lines = TableText.Lines(File.ReadAllText(file));
        // The first match wins; a comment whose second cell is, say, "id" is passed over.
        var types = lines.Select(TableText.Cells).FirstOrDefault(cells => cells is [['#', ..], "int", ..]);
        if (types is null)
        {
            report(new(file, 1, "No comment line gives the column types, as in '#\tint\tstring'."));
            return [];
        }

        using var table = new MemoryStream();
        using var writer = new BinaryWriter(table);
        var ids = new HashSet<int>();
        // Index runs before the filter, so comments and blank lines count too, and index + 1 is
        // the line number in the file.
        foreach (var (index, line) in lines.Index().Where(line => TableText.IsRow(line.Item)))
        {
            try
            {
                // The row is built whole before any of it reaches the table, so one that fails
                // leaves no bytes behind.
                var row = CompileRow(TableText.Cells(line), types, ids);
                writer.Write7BitEncodedInt(row.Length);
                writer.Write(row);
            }
            catch (FormatException error)
            {
                report(new(file, index + 1, error.Message));
            }
        }

        return table.ToArray();
    }

    private static byte[] CompileRow(string[] cells, string[] types, HashSet<int> ids)
    {
        if (cells.Length != types.Length)
            throw new FormatException($"The row has {cells.Length} cells where the table has {types.Length}.");
        // The id is taken before the other cells are checked, so a row refused further on still
        // holds it, and a later row with that id is reported too.
        if (!ids.Add(Number<int>(cells[ColumnReader.IdColumn], "int")))
            throw new FormatException($"The id {cells[ColumnReader.IdColumn]} is used twice.");
        CheckLists(cells, types);
        using var row = new MemoryStream();
        using var writer = new BinaryWriter(row);
        foreach (var (cell, type) in cells.Zip(types).Skip(ColumnReader.IdColumn))
            Write(writer, cell, type.EndsWith(ListMark) ? "string" : type);
        return row.ToArray();
    }

    private static void CheckLists(string[] cells, string[] types)
    {
        int? length = null;
        foreach (var (cell, type) in cells.Zip(types).Where(column => column.Second.EndsWith(ListMark)))
        {
            // An empty cell splits into one empty entry, so a list has at least one entry.
            var entries = cell.Split('|');
            if (entries.Contains(""))
                throw new FormatException($"The list '{cell}' has an empty entry.");
            // The first list sets the length: after "1|2|3", a cell "4|5" is refused, with 2
            // entries against 3.
            if (entries.Length != (length ??= entries.Length))
                throw new FormatException($"The list '{cell}' has {entries.Length} entries and the first {length}.");
            // Written to nowhere, just for the exception that a bad entry throws: CompileRow
            // stores the cell as a string, which would let "1|x" pass as int[].
            foreach (var entry in entries)
                Write(BinaryWriter.Null, entry, type[..^ListMark.Length]);
        }
    }

    private static void Write(BinaryWriter writer, string cell, string type)
    {
        switch (type)
        {
            case "-":
                break;
            case "string":
                writer.Write(cell);
                break;
            case "bool":
                writer.Write(bool.TryParse(cell, out var flag) ? flag : throw NotA(type, cell));
                break;
            case "float":
                writer.Write(Number<float>(cell, type));
                break;
            case "double":
                writer.Write(Number<double>(cell, type));
                break;
            // Any other name lands here, and Integer refuses one that is neither int nor a range.
            default:
                writer.Write7BitEncodedInt(Integer(cell, type));
                break;
        }
    }

    private static int Integer(string cell, string type)
    {
        if (type == "int")
            return Number<int>(cell, type);
        if (type.Split("..") is not [var least, var most])
            throw new FormatException($"'{type}' is no column type.");
        var value = Number<int>(cell, type);
        // Both ends belong to the range: 1..8 takes 8 and refuses 9.
        return value >= int.Parse(least) && value <= int.Parse(most) ? value : throw NotA(type, cell);
    }

    /// <summary>
    /// The Float style lets an int be written as "1e3" or "5.0", but not "5.5". IsFinite keeps out
    /// NaN and infinity, which parse as float and double.
    /// </summary>
    private static T Number<T>(string cell, string type) where T : struct, INumber<T> =>
        T.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : throw NotA(type, cell);

    private static FormatException NotA(string type, string cell) => new($"'{cell}' is no {type}.");
}
