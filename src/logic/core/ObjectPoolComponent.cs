namespace Kestro.Hotfix;

/// <summary>The logic module's object pools, kept apart from the app's.</summary>
public sealed class ObjectPoolComponent : ObjectPoolManager;
