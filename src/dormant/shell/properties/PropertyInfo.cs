namespace Kestro;

/// <summary>An amount of one of the properties in the shell's table.</summary>
public sealed class PropertyInfo() : PropertyRecord<PropertyInfo, BindBigNum>
{
    /// <summary>Takes its kind from the table. A factor of zero stands for its starting value: 1, or 100 %.</summary>
    /// <exception cref="AppException">The table has no such property.</exception>
    public PropertyInfo(int id, BindBigNum value) : this()
    {
        var row = AppException.Require(GameEntryBase.DataTable.Tables.Require<GMPropertyInfo>()[id], $"Property {id}");
        (Id, Value, SymbolType) = (id, value, row.ProSymbol);
        if (SymbolType == Factor && value == BindBigNum.zero)
            Value = row.ProType == GMPropertyInfo.Percentage ? BindBigNum.one * 100 : BindBigNum.one;
    }

    /// <summary>False for a factor of zero, which cannot be divided out again.</summary>
    public bool CanBeUndone => SymbolType != Factor || Value.Key != 0;
}
