using System.Text.Json;

namespace Kestro.Server;

/// <summary>The game's amounts and limits: economy.json, where each is explained.</summary>
public sealed record Economy(
    int StrategyId,
    string AssetName,
    int UnitsPerYuan,
    long CashCap,
    IReadOnlyDictionary<PacketType, Economy.PacketRule> Packets,
    IReadOnlyList<Economy.Band> Bands,
    IReadOnlyList<Economy.Sector> Wheel,
    long FirstPassAmount,
    IReadOnlyList<long> SignInAmounts,
    int UnclaimedPacketDays,
    Economy.PiggyBankRule PiggyBank,
    int FreshHints,
    IReadOnlyList<int> LevelThresholds,
    IReadOnlyList<Economy.GrowthTier> Growth,
    IReadOnlyList<Economy.WithdrawalTier> Withdrawals,
    int WithdrawalReviewSeconds)
{
    public const string FirstPassMission = "levelredbagfirst";
    public const string PiggyBankMission = "pigredbag";

    public IEnumerable<Mission> Missions =>
    [
        .. Packets.Values.Select(rule => new Mission(rule.Mission, rule.Most, rule.PerDay)),
        new Mission(PiggyBankMission, PiggyBank.MostPerDay, PerDay: 1),
        new Mission(FirstPassMission, FirstPassAmount, PerDay: null),
        .. SignInAmounts.Select((amount, i) => new Mission(SignInMission(i + 1), amount, PerDay: null)),
        .. Growth.Select((tier, i) => new Mission(GrowthMission(i + 1), tier.Amount, PerDay: null)),
    ];

    public static Economy Load()
    {
        using var file = typeof(Economy).Assembly.GetManifestResourceStream("economy.json")!;
        var options = new JsonSerializerOptions(JsonSerializerOptions.Strict)
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };
        return JsonSerializer.Deserialize<Economy>(file, options)!;
    }

    /// <summary>The missions under which a packet may be credited: a pass packet's depends on whether it is the first.</summary>
    public IEnumerable<string> MissionsFor(PacketType type, int step) => type switch
    {
        PacketType.Sign => [SignInMission(step)],
        PacketType.LevelGrow => [GrowthMission(step)],
        PacketType.PassLevel => [Packets[type].Mission, FirstPassMission],
        _ when Packets.TryGetValue(type, out var rule) => [rule.Mission],
        _ => [],
    };

    public static string SignInMission(int day) => $"sign{day}";

    public static string GrowthMission(int tier) => $"grow{tier}";

    /// <summary>What is left of a packet's size for a player who has that much cash.</summary>
    public long Shrink(long amount, long cash) =>
        Math.Max(1, amount * (Bands.FirstOrDefault(band => cash <= band.UpToCash) ?? Bands[^1]).Percent / 100);

    public sealed record PacketRule(string Mission, long Least, long Most, int PerDay);

    public sealed record Band(long UpToCash, int Percent);

    public sealed record Sector(int Weight, long Least, long Most);

    public sealed record PiggyBankRule(int Percent, long MostPerDay)
    {
        /// <summary>What receiving a packet of that amount puts into the piggy bank.</summary>
        public long ShareOf(long amount) => amount * Percent / 100;
    }

    public sealed record GrowthTier(int Level, long Amount);

    public sealed record WithdrawalTier(string Task, long Cost);

    /// <param name="PerDay">Null for a mission that pays once only.</param>
    public sealed record Mission(string Id, long Most, int? PerDay);
}
