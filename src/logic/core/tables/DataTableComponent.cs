namespace Kestro.Hotfix;

/// <summary>The logic module's tables, kept apart from the shell's.</summary>
public sealed class DataTableComponent : DataTableStore;
