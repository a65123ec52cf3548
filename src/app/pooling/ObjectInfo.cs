namespace Kestro.App;

/// <summary>How one pooled object stood when it was asked.</summary>
public readonly record struct ObjectInfo(
    string Name,
    bool Locked,
    bool CustomCanReleaseFlag,
    int Priority,
    DateTime LastUseTime,
    int SpawnCount)
{
    public bool IsInUse => SpawnCount > 0;
}
