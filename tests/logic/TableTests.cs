/*
 * Holds the two forms of a data table against each other: the tab-separated text that
 * TableCompiler reads and the packed bytes it writes. ParseData takes either form, so shipped
 * tables are read both ways and compared, while small tables made here cover the compiler's bytes,
 * its complaints and what loading does at a bad row.
 */
namespace Kestro.Tests.Logic;

using Kestro.Hotfix;

public class TableTests
{
    /// <summary>
    /// The row 1001, bgm, 1, 64, true, 1 in packed form: one piece for each cell, after a leading
    /// 0D, which is 13, the count of the bytes that follow it.
    /// </summary>
    private const string Bgm = "0D" + "E907" + "0362676D" + "01" + "40" + "01" + "0000803F";
    /// <summary>
    /// A row needs eight cells to match this line. The column under - holds a remark and leaves no
    /// bytes, and the one under 1..3 refuses a 4.
    /// </summary>
    private const string SoundTypes = "#\tint\t-\tstring\t1..3\tint\tbool\tfloat\n";

    public static TheoryData<string> ShippedTables => [.. DataTableNameList.DataTableNames];

    /// <summary>
    /// The content build goes by a table's line of types, and the game by its row class: they must agree.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void AShippedTableReadsTheSamePackedAsInText(string name) => Fresh.Run(() =>
    {
        var tables = new DataTableStore();
        var rowClass = DataTableExtension.RowClassOf(name)!;
        var (packed, text) = (tables.CreateDataTable(rowClass, "packed"), tables.CreateDataTable(rowClass, "text"));

        Assert.True(packed.ParseData(Assets.Read(AssetUtility.GetDataTableAsset(name, KSLoadType.Bytes))!));
        Assert.True(text.ParseData(File.ReadAllText(Path.Combine(Repository.Content, "tables", name + ".txt"))));

        Assert.Equal(RowsAsJson(text), RowsAsJson(packed));
    });

    [Fact]
    public void TheCompilerWritesTheBinaryForm()
    {
        // The empty line and the quotes round the id are accepted and leave no trace in the bytes.
        var bytes = Compile(SoundTypes + "\r\n\t\"1001\"\tremark\tbgm\t1\t64\ttrue\t1", out var errors);

        Assert.Empty(errors);
        Assert.Equal(Bgm, Convert.ToHexString(bytes));
    }

    [Theory]
    [InlineData("\t1\tx", 1, "No comment line")]
    [InlineData(SoundTypes + "\t1\t\tbgm\t1\t64\ttrue", 2, "7 cells")]
    [InlineData(SoundTypes + "\n\t1\t\tbgm\t4\t64\ttrue\t1", 3, "'4' is no 1..3")]
    [InlineData(SoundTypes + "\t1\t\tbgm\t1\t64\tyes\t1", 2, "'yes' is no bool")]
    [InlineData("#\tint\n\t1\n\t1", 3, "used twice")]
    [InlineData("#\tint\tstring[]\tfloat[]\n\t1\ta|b\t0.5", 2, "has 1 entries")]
    [InlineData("#\tint\tstring[]\tfloat[]\n\t1\ta|b\t0.5|NaN", 2, "'NaN' is no float")]
    public void AMalformedRowIsReportedWithItsLine(string text, int line, string complaint)
    {
        Compile(text, out var errors);

        var error = Assert.Single(errors);
        Assert.Equal(line, error.Line);
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>
    /// The row length lets the reader step over a spare byte at a row's end. A zero length, a
    /// repeated id or a length beyond the remaining bytes ends the reading, with earlier rows kept;
    /// a bad first length loses even the good row behind it.
    /// </summary>
    [Theory]
    [InlineData("", true, 0)]
    [InlineData("0E" + "AC02" + "0362676D" + "01" + "40" + "01" + "0000803F" + "FF" + Bgm, true, 2)] // A spare byte.
    [InlineData(Bgm + "00", false, 1)]
    [InlineData(Bgm + Bgm, false, 1)]
    [InlineData(Bgm + "0D01", false, 1)]
    [InlineData("FFFFFFFFFF01" + Bgm, false, 0)]
    public void ABinaryTableKeepsTheRowsBeforeItsFirstBadOne(string hex, bool isWhole, int rows)
    {
        var table = new DataTable<GMSoundInfo>();

        Assert.Equal(isWhole, table.ParseData(Convert.FromHexString(hex)));

        Assert.Equal(rows, table.Count);
    }

    [Fact]
    public void RowsKeepTheirFileOrder()
    {
        var filled = new DataTable<GMPlayerLevelInfo>();
        filled.ParseData("#\tcomment\n\t7\t30\t3\n\n\t2\t0\t1\r\t5\t10\t2");
        IDataTable<GMPlayerLevelInfo> table = filled;

        Assert.Equal([7, 2, 5], table.GetAllDataRows().Select(row => row.Id));
        // Row 2 has a PassLevelNum of 0 and drops out; the comparison then puts 5 before 7,
        // against the file's order.
        var sorted = table.GetDataRows(row => row.PassLevelNum > 0, (a, b) => a.Id - b.Id);
        Assert.Equal([5, 7], sorted.Select(row => row.Id));
        Assert.Null(table[3]);
        table.RemoveDataRow(2);
        // Row 2 had the smallest id until its removal, so the minimum has to move on to 5.
        Assert.Equal((5, 7), (table.MinIdDataRow!.Id, table.MaxIdDataRow!.Id));
    }

    /// <summary>
    /// The row type is known only at run time, hence the reflection. As JSON, the rows of two
    /// tables compare by their contents and order.
    /// </summary>
    private static string RowsAsJson(DataTableBase table) =>
        MemberJson.Write(table.GetType().GetMethod(nameof(DataTable<>.GetAllDataRows))!.Invoke(table, null));

    private static byte[] Compile(string text, out List<ContentError> errors)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["Table.txt"], text);
        errors = [];
        return TableCompiler.Compile(folder["Table.txt"], errors.Add);
    }
}
