namespace Kestro.Hotfix;

// Bodies whose key follows the logic module's key set. Records that have no such choice are the framework's own.

public sealed class NetFloatValue(float value, int type) : Kestro.NetFloatValue(value, type)
{
    private NetFloatValue() : this(0, 0) { }

    protected override bool IsNewCommand => HotfixNetData.IsNewCommand;
}

public sealed class NetLongValue(long value) : NetValueOf<long>(value)
{
    private NetLongValue() : this(0) { }

    protected override bool IsNewCommand => HotfixNetData.IsNewCommand;
}

public sealed class NetStringValue(string? value) : Kestro.NetStringValue(value)
{
    private NetStringValue() : this(null) { }

    protected override bool IsNewCommand => HotfixNetData.IsNewCommand;
}

public sealed class NetArray<T>(IEnumerable<T>? array) : Kestro.NetArray<T>(array)
{
    private NetArray() : this(null) { }

    protected override bool IsNewCommand => HotfixNetData.IsNewCommand;
}

/// <summary>Unlike the framework's, it writes its content under "Data" alone.</summary>
public sealed class NetFindValue : NetValue
{
    public object? Data { get; set; }
}
