namespace Kestro;

/// <summary>The base of server requests and of the shell's data rows.</summary>
public abstract class GMModelBase : DataRowBase
{
    public int ErrorCode { get; set; }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) => false;
}
