namespace Kestro.Headless;

using Kestro.Hotfix;
using Kestro.Server;

// Withdrawing and sharing, with short cuts past the hours of play that the higher tiers need.
public sealed partial class Game
{
    /// <summary>The kinds of packet that the platform pays a few times a day, the largest first.</summary>
    private static readonly Economy.PacketRule[] Earners =
        [.. Economy.Load().Packets.Values.OrderByDescending(rule => rule.Most)];

    /// <summary>The largest packets that the platform has yet to pay today, the largest first.</summary>
    private readonly List<Economy.PacketRule> dayOfPackets = [];
    private bool hasEarned;

    /// <summary>
    /// Has the platform credit packets, with no screens, until the player has at least that cash. Once it has paid
    /// all that it pays in a day, the game waits in the background for the next.
    /// </summary>
    public void EarnUpTo(double cash)
    {
        var player = PlayerService.Instance;
        while (player.UserData.MRedPacketCount < cash)
        {
            if (dayOfPackets.Count == 0)
                StartADayOfPackets();
            var packet = dayOfPackets[0];
            string? outcome = null;
            player.DoMission(Constant.SdkCenter.StrategyId, packet.Mission, packet.Most, (success, reply) =>
                outcome = success ? "paid" : PlayerService.IsDailyLimit(reply) ? "used up" : "refused");
            Frames.Until(() => outcome is not null, what: $"{packet.Mission} to be credited");
            if (outcome == "refused")
                throw new InvalidOperationException($"The platform refused to credit {packet.Mission}.");
            // Packets of that kind that were earned in play today have taken the places of the rest.
            if (outcome == "used up")
                dayOfPackets.RemoveAll(rule => rule == packet);
            else
                dayOfPackets.RemoveAt(0);
        }
    }

    private void StartADayOfPackets()
    {
        if (hasEarned)
            Frames.Away((GMTimeUtils.CurrentNetTime.Date.AddDays(1) - GMTimeUtils.CurrentNetTime).TotalSeconds + 1);
        hasEarned = true;
        dayOfPackets.AddRange(Earners.SelectMany(rule => Enumerable.Repeat(rule, rule.PerDay)));
    }

    /// <summary>Counts passes, with no puzzles, until the player has that many.</summary>
    public void CountPassesUpTo(int passes)
    {
        while (PlayerService.Instance.UserData.PassLevelNum < passes)
            PlayerService.Instance.PassLevel();
    }

    /// <summary>
    /// Counts passes, with no puzzles, until the player meets what every withdrawal tier asks of passes and level.
    /// </summary>
    private static void QualifyForEveryTier()
    {
        var tiers = HotfixGameEntry.DataTable.Require<GMGetCashInfo>().GetAllDataRows();
        int Most(GetCashConditionType type) =>
            tiers.Where(tier => tier.VisibleConditionType == (int)type).Max(tier => tier.VisibleCondition);
        var (passes, level, profile) = (Most(GetCashConditionType.PassLevel), Most(GetCashConditionType.PlayerLevel),
            PlayerService.Instance.UserData);
        while (profile.PassLevelNum < passes || profile.PlayerLevel < level)
            PlayerService.Instance.PassLevel();
    }

    /// <summary>Binds a social account on the open withdrawal screen.</summary>
    public void BindAccount(string? nickname = null)
    {
        Tap("GetCashForm/Btn_BindWX");
        SignIn(nickname);
        WaitUntilGone("GetCashForm/Player");
    }

    /// <summary>Withdraws the current tier on the open withdrawal screen.</summary>
    public void Withdraw()
    {
        Tap("GetCashForm/Btn_GetCash");
        WaitFor("GetCashHitForm/Succeed");
        Tap("GetCashHitForm/Btn_Sure");
        Frames.Pass(0.5);
    }

    /// <summary>Earns and withdraws the tiers from that one on, and qualifies for the last, the large one.</summary>
    public void WithdrawUpToTheLargeTier(int firstTier = 1)
    {
        QualifyForEveryTier();
        var tasks = PlayerService.Instance.GetNormalWithdrawTaskDatas()!;
        foreach (var task in tasks[(firstTier - 1)..^1])
        {
            EarnUpTo(task.getCostAssets);
            Withdraw();
        }

        EarnUpTo(tasks[^1].getCostAssets);
    }

    /// <summary>Saves the open photo card and closes the share sheet. Returns the file's path.</summary>
    public string SavePhotoCard()
    {
        Tap("SavePhotoForm/Btn_Save");
        var file = Read("ShareSheet/Path");
        Frames.Pass(0.5);
        Tap("ShareSheet/Close");
        WaitUntilGone("ShareSheet");
        return file;
    }
}
