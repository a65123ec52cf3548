namespace Kestro;

public static class DataTableExtension
{
    public static readonly char[] DataSplitSeparators = [TableText.Separator];
    public static readonly char[] DataTrimSeparators = [TableText.Quote];

    /// <summary>Adds one of the shell's tables, in the form that the configuration's load type names.</summary>
    /// <returns>Whether every row could be read.</returns>
    public static bool AddDataTable(this DataTableComponent component, string name, TextAsset source)
    {
        var rowType = typeof(ShellRow).Assembly.GetType($"Kestro.GM{name}")
            ?? throw AppException.Invalid($"Table '{name}'");
        var table = component.Tables.CreateDataTable(rowType);
        return GameEntryBase.GmConfig.LoadType == KSLoadType.Text
            ? table.ParseData(source.Text)
            : table.ParseData(source.Bytes);
    }
}
