namespace Kestro.Hotfix;

/// <summary>
/// One kind of request to the platform, made for every strategy of the game until each has succeeded.
/// </summary>
public sealed class StrategyRequests
{
    private readonly HashSet<int> missing = [Constant.SdkCenter.StrategyId];
    private readonly HashSet<int> underWay = [];

    public bool AllReturned => underWay.Count == 0;
    public bool AllSucceeded => missing.Count == 0;

    public void AskForMissing<T>(Action<int, Action<bool, T?>> request) where T : SDKStatusBaseData
    {
        underWay.UnionWith(missing);
        foreach (var strategyId in missing.ToArray())
            request(strategyId, (success, reply) => OnReply(strategyId, success, reply));
    }

    private void OnReply(int strategyId, bool success, SDKStatusBaseData? reply)
    {
        underWay.Remove(strategyId);
        if (success)
            missing.Remove(strategyId);
        else
            GMDebug.LogError(reply?.GetErrorMessage());
    }
}
