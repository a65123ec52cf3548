namespace Kestro.Hotfix;

/// <summary>Loads tables by name, and parses the text columns that hold several numbers between commas.</summary>
public static class DataTableExtension
{
    public const string DataRowClassPrefixName = "Kestro.Hotfix.GM";

    public static readonly char[] DataSplitSeparators = [TableText.Separator];
    public static readonly char[] DataTrimSeparators = [TableText.Quote];

    /// <summary>The row class of a table named "X" or "X_variant"; null when there is none.</summary>
    public static Type? RowClassOf(string? tableName) =>
        tableName?.Split('_') is [not "" and var stem, ..] and { Length: <= 2 }
            ? typeof(DataTableExtension).Assembly.GetType(DataRowClassPrefixName + stem)
            : null;

    /// <summary>
    /// Creates the table, which fills in a later frame. The resource is always the binary one of the table's name.
    /// A name without a row class is ignored, and nothing reports on it.
    /// </summary>
    public static void LoadDataTable(
        this DataTableComponent tables, string? dataTableName, string dataTableAssetName, object? userData = null)
    {
        if (RowClassOf(dataTableName) is { } rowClass)
            tables.CreateDataTable(rowClass).ReadData(dataTableName!, Constant.AssetPriority.DataTableAsset, userData);
    }

    public static void ReadData(
        this DataTableBase table, string tableName, int priority = 0, object? userData = null) =>
        DataProviderCreator.Create(table, GameEntryBase.Resource, new DefaultDataTableHelper())
            .ReadData(tableName, priority, userData);

    public static Color ParseColor32(string value)
    {
        var bytes = Array.ConvertAll(value.Split(','), byte.Parse);
        return Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    public static Color ParseColor(string value) => ParseVector4(value).AsColor();

    public static Quaternion ParseQuaternion(string value) => ParseVector4(value).AsQuaternion();

    public static Rect ParseRect(string value) => ParseVector4(value).AsRect();

    public static Vector2 ParseVector2(string value) => new(Floats(value));

    public static Vector3 ParseVector3(string value) => new(Floats(value));

    public static Vector4 ParseVector4(string value) => new(Floats(value));

    internal static Color AsColor(this Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    internal static Rect AsRect(this Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    private static float[] Floats(string value) => Array.ConvertAll(value.Split(','), float.Parse);
}
