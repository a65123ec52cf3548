namespace Kestro;

/// <summary>A row of a form table, the shell's or the logic module's.</summary>
public interface IFormRow
{
    string AssetName { get; }
    string UIGroupName { get; }
    bool AllowMultiInstance { get; }
    bool PauseCoveredUIForm { get; }
}
