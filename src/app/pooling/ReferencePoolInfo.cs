namespace Kestro.App;

/// <summary>The counters of one class in the <see cref="ReferencePool"/>.</summary>
public readonly record struct ReferencePoolInfo(
    string TypeName,
    int UnusedReferenceCount,
    int UsingReferenceCount,
    int AcquireReferenceCount,
    int ReleaseReferenceCount,
    int AddReferenceCount,
    int RemoveReferenceCount);
