namespace Kestro.Hotfix;

/// <summary>The logic module's own request envelope.</summary>
public class HotfixNetData
{
    /// <summary>Whether requests use the key set whose names begin with "m".</summary>
    public static bool IsNewCommand { get; set; } = true;
}
