namespace Kestro.Hotfix;

/// <summary>The base of the small request bodies.</summary>
public class NetValue
{
    public int mError;

    public int Error { get => mError; set => mError = value; }
}
