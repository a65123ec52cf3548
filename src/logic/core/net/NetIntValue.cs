namespace Kestro.Hotfix;

/// <summary>A request body of a number and a type. The number's key follows the logic module's key set.</summary>
public sealed class NetIntValue(int value, int type) : Kestro.NetIntValue(value, type)
{
    protected override bool IsNewCommand => HotfixNetData.IsNewCommand;
}
