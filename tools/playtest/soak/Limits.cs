using Kestro.Server;

namespace Kestro.Playtest;

/// <summary>What each ledger task is and how often it may pay, read from the game's own economy.</summary>
internal sealed class Limits
{
    private readonly Dictionary<string, PacketType> typeOfMission;

    public Limits()
    {
        typeOfMission = Economy.Packets.ToDictionary(rule => rule.Value.Mission, rule => rule.Key);
        typeOfMission[Economy.FirstPassMission] = PacketType.PassLevel;
        typeOfMission[Economy.PiggyBankMission] = PacketType.SavePot;
        for (var day = 1; day <= Economy.SignInAmounts.Count; day++)
            typeOfMission[Economy.SignInMission(day)] = PacketType.Sign;
        for (var tier = 1; tier <= Economy.Growth.Count; tier++)
            typeOfMission[Economy.GrowthMission(tier)] = PacketType.LevelGrow;
    }

    public Economy Economy { get; } = Economy.Load();

    /// <summary>The kind of packet that a credit pays; null for a withdrawal.</summary>
    public PacketType? TypeOf(string task) => typeOfMission.TryGetValue(task, out var type) ? type : null;

    /// <summary>How many a day the task may pay; null for one that pays once only, as a withdrawal tier does.</summary>
    public int? PerDay(string task) => Economy.Missions.FirstOrDefault(mission => mission.Id == task)?.PerDay;

    /// <summary>How many packets of the kind a player may receive in a day; null where no day's limit holds.</summary>
    public int? PerDay(PacketType type) => Economy.Packets.TryGetValue(type, out var rule) ? rule.PerDay : null;

    public bool IsWithdrawal(string task) => Economy.Withdrawals.Any(tier => tier.Task == task);
}
