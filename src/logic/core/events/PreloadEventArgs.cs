namespace Kestro.Hotfix;

public enum PreloadEventType
{
    /// <summary>The table's resource was read, as far as its rows allowed. The user data is its path.</summary>
    InitDataTableEnd,

    /// <summary>The resource could not be had, or a row was bad; in the second case the end report follows.</summary>
    InitDataTableFailure,
}

/// <summary>How the loading of a table went. The sender is its <see cref="DataProvider{T}"/>.</summary>
public sealed class PreloadEventArgs : HotfixGameEventArgs<PreloadEventArgs, PreloadEventType>;
