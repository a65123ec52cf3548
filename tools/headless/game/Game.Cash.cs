namespace Kestro.Headless;

using Kestro.Hotfix;
using Kestro.Server;

// Withdrawing and sharing, with short cuts past the hours of play that the higher tiers need.
public sealed partial class Game
{
    private static readonly PacketType[] Earners =
        [PacketType.Dial, PacketType.ContinuousRight, PacketType.PassLevel, PacketType.Move];

    /// <summary>The largest packets that the platform pays in one day, the largest first.</summary>
    private readonly Queue<Economy.PacketRule> dayOfPackets = new(Economy.Load().Packets
        .Where(kind => Earners.Contains(kind.Key))
        .Select(kind => kind.Value)
        .OrderByDescending(rule => rule.Most)
        .SelectMany(rule => Enumerable.Repeat(rule, rule.PerDay)));

    /// <summary>Has the platform credit packets, with no screens, until the player has at least that cash.</summary>
    public void EarnUpTo(double cash)
    {
        var player = PlayerService.Instance;
        while (player.UserData.MRedPacketCount < cash)
        {
            var (mission, _, amount, _) = dayOfPackets.Dequeue();
            var isPaid = false;
            player.DoMission(Constant.SdkCenter.StrategyId, mission, amount, (success, _) => isPaid = success);
            Frames.Until(() => isPaid, what: $"{mission} to be paid");
        }
    }

    /// <summary>Counts passes, with no puzzles, until the player has that many.</summary>
    public void CountPassesUpTo(int passes)
    {
        while (PlayerService.Instance.UserData.PassLevelNum < passes)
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
        CountPassesUpTo(230);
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
