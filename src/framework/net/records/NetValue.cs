namespace Kestro;

/// <summary>The base of the records that carry the body of a request or a reply.</summary>
public abstract class NetValue
{
    public int mError;

    public int Error { get => mError; set => mError = value; }
}
