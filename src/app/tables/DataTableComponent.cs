namespace Kestro.App;

/// <summary>Holds the shell's tables. The logic module keeps a store of its own.</summary>
public sealed class DataTableComponent : AppComponent
{
    public DataTableStore Tables { get; } = new();
}
