namespace Kestro.Hotfix;

// What the platform has said about its strategies and the player's assets. Amounts are in the assets' own units.
public sealed partial class PlayerService
{
    /// <summary>From this much cash on, no red packets are offered.</summary>
    public const double CardLimit = 120000;

    private const int Strategy = Constant.SdkCenter.StrategyId;
    private const string Cash = Constant.SdkCenterAssetsName.AssetsNameTypeCash;

    public Dictionary<int, NormalStrategyConfigData> NormalStrategyConfigDatas { get; } = [];

    /// <summary>Null until the first asset reply; from then on shared with the shell's player service.</summary>
    public Dictionary<int, NormalAssetsInfoData>? NormalAssetsInfoDatas { get; private set; }

    /// <summary>The cash asset as the platform last reported it.</summary>
    public double CashAmount => GetUserAssetsByName(Strategy, Cash);

    public NormalStrategyConfigData? GetNormalStrategyConfigData(int strategyId) =>
        NormalStrategyConfigDatas.GetValueOrDefault(strategyId);

    public void SetNormalStrategyConfigData(NormalStrategyConfigData data) =>
        NormalStrategyConfigDatas[data.strategyId] = data;

    public NormalMissionTaskData? GetNormalMissionTaskData(int strategyId, string missionId) =>
        GetNormalStrategyConfigData(strategyId)?.getMissionTaskInfo?.GetNormalMissionTaskData(missionId);

    public StrategyAssetData? GetStrategyAssetData(int strategyId, string assetsName) =>
        GetNormalStrategyConfigData(strategyId)?.getMissionTaskInfo?.GetStrategyAssetData(assetsName);

    public List<NormalWithdrawTaskData>? GetNormalWithdrawTaskDatas() =>
        GetNormalStrategyConfigData(Strategy)?.getWithdrawTaskList;

    public List<StrategyWithdrawRecordData>? GetStrategyWithdrawRecordDatas() => AssetsOf(Strategy)?.getWithdrawRecords;

    public double GetUserAssetsByName(int strategyId, string assetsName) =>
        AssetsOf(strategyId)?.getAssetStockList?.Find(stock => stock.getAssetName == assetsName)?.getAssetAmount ?? 0;

    /// <summary>The cash in currency, at the strategy's exchange rate.</summary>
    public double GetUserCashCount() =>
        CashAmount / (GetStrategyAssetData(Strategy, Cash) is { getExchangeRate: > 0 and var rate } ? rate : 1);

    /// <summary>
    /// What a packet of that kind is worth at the player's present cash, by the table; 0 beyond its last band.
    /// </summary>
    public double GetRedPacketAmount(int redPacketId)
    {
        if (HotfixGameEntry.DataTable.Require<GMRedPacketAmountInfo>()[redPacketId] is not { } row)
            return 0;
        var bands = Thousands(row.CurrentAssets).Zip(Thousands(row.Amount));
        return bands.FirstOrDefault(band => CashAmount <= band.First).Second;

        static IEnumerable<double> Thousands(string list) =>
            list.Split('|').Select(entry => double.Parse(entry) * 1000);
    }

    public void SetNormalAssetsInfoData(NormalAssetsInfoData data)
    {
        (NormalAssetsInfoDatas ??= [])[data.strategyId] = data;
        foreach (var stock in data.getAssetStockList?.Where(stock => stock.getAssetName == Cash) ?? [])
            SetCash(stock.getAssetAmount);
        Kestro.PlayerService.Instance.NormalAssetsInfoDatas = NormalAssetsInfoDatas;
        ShowMoney();
        SaveUserData();
    }

    /// <summary>Sets an asset's total. Before the first asset reply this does nothing.</summary>
    public void UpdateUserAssets(int strategyId, string? assetsName, double count)
    {
        if (StockOf(strategyId, assetsName) is not { } stock)
            return;
        stock.getAssetAmount = count;
        if (isRefeshRedPacket)
            ShowMoney();
        if (assetsName == Cash)
            SetCash(count);
        StatisticsAssetAmount(count);
        SaveUserData();
    }

    /// <summary>Adds to an asset's total, and leaves the profile's cash and the packet switch alone.</summary>
    public void AddUserAssets(int strategyId, string assetsName, double count)
    {
        if (StockOf(strategyId, assetsName) is not { } stock)
            return;
        stock.getAssetAmount += count;
        ShowMoney();
        if (assetsName == Cash && stock.getAssetAmount >= CardLimit)
            UIChangeEventArgs.Fire(this, UIChangeEvent.HiedRedPacket);
        SaveUserData();
    }

    /// <summary>Reports the highest milestone that the amount has reached.</summary>
    public void StatisticsAssetAmount(double count)
    {
        StatisticsIdKey? milestone = count switch
        {
            >= 180000 => StatisticsIdKey.GetRedPacketCount180,
            >= 160000 => StatisticsIdKey.GetRedPacketCount160,
            >= 140000 => StatisticsIdKey.GetRedPacketCount140,
            >= 120000 => StatisticsIdKey.GetRedPacketCount120,
            >= 100000 => StatisticsIdKey.GetRedPacketCount100,
            >= 80000 => StatisticsIdKey.GetRedPacketCount80,
            >= 60000 => StatisticsIdKey.GetRedPacketCount60,
            >= 40000 => StatisticsIdKey.GetRedPacketCount40,
            >= 30000 => StatisticsIdKey.GetRedPacketCount30,
            _ => null,
        };
        if (milestone is { } reached)
            StatisticsManager.Instance.OnEvent(reached, hadUserId: true);
    }

    private static NormalAssetsInfoData? AssetsOf(int strategyId) =>
        Kestro.PlayerService.Instance.GetNormalAssetsInfoData(strategyId);

    /// <summary>The stock of that name, new and empty if there was none; null without asset information.</summary>
    private static NormalAssetStockData? StockOf(int strategyId, string? assetsName)
    {
        if (AssetsOf(strategyId) is not { } assets)
            return null;
        var stocks = assets.getAssetStockList ??= [];
        if (!stocks.Exists(stock => stock.getAssetName == assetsName))
            stocks.Add(new NormalAssetStockData { getAssetName = assetsName });
        return stocks.Find(stock => stock.getAssetName == assetsName);
    }

    private void SetCash(double amount)
    {
        UserData.MRedPacketCount = amount;
        RedPacketService.Instance.canGetRedPacket = amount < CardLimit;
        if (amount >= CardLimit)
            UIChangeEventArgs.Fire(this, UIChangeEvent.HiedRedPacket);
    }
}
