namespace Kestro.Hotfix;

/// <summary>A phase of the logic module. It runs entry, preload and main, and then stays in main.</summary>
public abstract class ProcedureBase : AppProcedure;
