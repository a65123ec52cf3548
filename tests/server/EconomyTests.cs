/*
 * Compares the Economy data that the server loads with the game's text tables, constants and
 * enums, so a change on one side fails until the other follows. Table checks turn both sides into
 * lines of text and compare them in order: Columns picks cells from the rows that Rows reads, and
 * the expected lines are built from Economy in the same layout. The other tests call the game's
 * own code for missions and refusal codes, and check that the numbers leave the rewards within
 * reach.
 */
using Kestro.Server;
using Game = Kestro.Hotfix;

namespace Kestro.Tests.Server;

/// <summary>
/// What the game holds of the server's data file agrees with it: what its tables show the player, the few limits that
/// its code keeps, and the numbers by which the two name packet kinds and refusals.
/// </summary>
public sealed class EconomyTests
{
    /// <summary>
    /// Condition codes as they stand in the cells of GetCashInfo.
    /// </summary>
    private const int NoCondition = 1, Passes = 2, PlayerLevel = 3;

    private static readonly Economy Economy = Economy.Load();

    [Fact]
    public void TheTablesAgreeWithTheServer()
    {
        // Gives one value per cash band, in thousands and joined by bars. Dividing by a decimal
        // keeps fractions exact, so 1500 becomes 1.5 and 2000 becomes 2.
        string Thousands(Func<Economy.Band, long> value) =>
            string.Join('|', Economy.Bands.Select(b => value(b) / 1000m));

        // Cells are compared as text, so 0.50 in the table would not match 0.5. Column numbers
        // count from 0.
        Assert.Equal(
            Economy.Withdrawals.Select((tier, i) => $"{i + 1} {tier.Task} {(decimal)tier.Cost / Economy.UnitsPerYuan}"),
            Columns("GetCashInfo", 1, 2, 3));
        Assert.Equal(Economy.Growth.Select(tier => $"{tier.Level} {tier.Amount}"), Columns("LevelRewardInfo", 2, 4));
        Assert.Equal(
            Economy.SignInAmounts.Select((amount, i) => $"{amount} {Economy.SignInMission(i + 1)}"),
            Columns("SignRewardInfo", 2, 3));
        // The table has one row more than the server has thresholds, and that last row is left
        // out.
        Assert.Equal(
            Economy.LevelThresholds.Select((passes, i) => $"{i + 1} {passes} {i + 1}"),
            Columns("PlayerLevelInfo", 1, 2, 3).SkipLast(1));
        // The largest packet of each kind, shrunk to the upper cash limit of each band, must be
        // the amount that the table shows.
        Assert.Equal(
            Economy.Packets.Select(packet => $"{(int)packet.Key} {Thousands(band => band.UpToCash)} "
                + Thousands(band => Economy.Shrink(packet.Value.Most, band.UpToCash))),
            Columns("RedPacketAmountInfo", 1, 3, 4));
    }

    [Fact]
    public void TheLimitsThatTheGameKeepsAreTheServers()
    {
        Assert.Equal(Game.PlayerService.CardLimit, Economy.CashCap);
        Assert.Equal(Game.TurntableForm.TurnRoundNum, Economy.Packets[PacketType.Dial].PerDay);
        Assert.Equal(Game.SignForm.Days, Economy.SignInAmounts.Count);
        Assert.Equal(Kestro.ProfileStore.FreshHints, Economy.FreshHints);
        Assert.Equal(Game.Constant.SdkCenter.StrategyId, Economy.StrategyId);
        Assert.Equal(Game.Constant.SdkCenterAssetsName.AssetsNameTypeCash, Economy.AssetName);
    }

    [Fact]
    public void TheGameNumbersPacketKindsAndRefusalsAsTheServerDoes()
    {
        // Both number and name must agree, since packet kinds and errors travel as bare numbers.
        Assert.Equal(Numbered<PacketType>(), Numbered<Game.RedPacketType>());
        Assert.Equal(Numbered<GameError>(), Numbered<Game.GameServerError>());

        var (limit, notOffered) = (PlatformRefusal.LimitReached(), PlatformRefusal.NotOffered());
        Assert.Equal(
            (limit.Code, limit.Message, notOffered.Code, notOffered.Code),
            (Game.PlatformRefusals.DailyLimit, Game.PlatformRefusals.DailyLimitWords, Game.PlatformRefusals.NotOffered,
                Kestro.Sdk.PlatformReply.NotOffered()["code"]!.GetValue<string>()));
        // AccountTaken stands twice because two server refusals, IdentityTaken and AlreadyBound,
        // must both carry the code that the game knows by that name.
        Assert.Equal(
            (Game.PlatformRefusals.NoAccount, Game.PlatformRefusals.SignedOut, Game.PlatformRefusals.AccountTaken,
                Game.PlatformRefusals.AccountTaken, Game.PlatformRefusals.SignedInElsewhere),
            (PlatformRefusal.NotRegistered().Code, PlatformRefusal.SignedOut().Code, PlatformRefusal.IdentityTaken().Code,
                PlatformRefusal.AlreadyBound().Code, PlatformRefusal.AlreadySignedIn().Code));
    }

    [Fact]
    public void TheGameCreditsEachPacketUnderTheServersMission()
    {
        // The step goes into mFrist: 0 gives the kind's ordinary mission, 1 the first pass, and
        // for growth packets it is the rung counted from 1.
        static string MissionOf(PacketType type, int step = 0) =>
            Game.RedPacketKinds.get_MissionId(new Game.RedPacketFormData { mType = (int)type, mFrist = step });

        Assert.Equal(
            Economy.Packets.Select(kind => $"{kind.Key} {kind.Value.Mission}"),
            Economy.Packets.Keys.Select(type => $"{type} {MissionOf(type)}"));
        Assert.Equal(
            (Economy.FirstPassMission, Economy.PiggyBankMission),
            (MissionOf(PacketType.PassLevel, step: 1), MissionOf(PacketType.SavePot)));
        Assert.Equal(
            Economy.Growth.Select((_, i) => Economy.GrowthMission(i + 1)),
            Economy.Growth.Select((_, i) => MissionOf(PacketType.LevelGrow, step: i + 1)));
        Assert.Equal(
            Economy.SignInAmounts.Select((_, i) => Economy.SignInMission(i + 1)),
            Economy.SignInAmounts.Select((_, i) => string.Format(Game.Constant.SdkCenterMission.Sign, i + 1)));
    }

    [Fact]
    public void EveryRewardCanBeReachedAndTheFirstWithdrawalInFiveLevels()
    {
        var topLevel = Economy.LevelThresholds.Count;
        // Each tier becomes four numbers: the amount asked for, what it counts, and a second pair
        // that must ask for nothing.
        var tiers = Rows("GetCashInfo").Select(cells => Array.ConvertAll(cells[4..], int.Parse)).ToList();
        // A tier of 12 player levels needs at least 12 thresholds, or no player could reach it. A
        // count of passes has no such bound.
        Assert.All(tiers, tier => Assert.True(
            tier is [_, Passes or PlayerLevel, _, NoCondition] && (tier[1] == Passes || tier[0] <= topLevel)));
        // Ordinary packets stop at the cash cap, so a tier that costs as much or more might never
        // be affordable.
        Assert.All(Economy.Withdrawals, tier => Assert.True(tier.Cost < Economy.CashCap));
        Assert.Contains(Economy.Withdrawals[^1].Task, Game.GetCashForm.LargeTiers);
        // Together with the line before, this makes the last tier the only one of the server's
        // that the game treats as large.
        Assert.DoesNotContain(Economy.Withdrawals.SkipLast(1), tier => Game.GetCashForm.LargeTiers.Contains(tier.Task));
        Assert.All(Economy.Growth, tier => Assert.True(tier.Level <= topLevel));
        // A sector may not promise more than the largest amount of a wheel packet.
        Assert.All(Economy.Wheel, sector => Assert.True(sector.Most <= Economy.Packets[PacketType.Dial].Most));

        // The day's spins, all used, earn one bonus: the wheel asks for no second.
        Assert.Equal(1, Economy.Packets[PacketType.DialProgress].PerDay);

        // The passes that the first withdrawal asks for, no more than five, pay for it: the first pass, and the
        // smallest pass packet for each of the others.
        Assert.True(tiers[0] is [<= 5, Passes, ..]);
        // If the tier asks for five passes, this is the first pass plus four packets of the least
        // size.
        var leastFromThosePasses = Economy.FirstPassAmount + (tiers[0][0] - 1) * Economy.Packets[PacketType.PassLevel].Least;
        Assert.True(leastFromThosePasses >= Economy.Withdrawals[0].Cost);
    }

    private static IEnumerable<string> Numbered<T>()
        where T : struct, Enum => Enum.GetValues<T>().Select(value => $"{Convert.ToInt32(value)} {value}");

    private static IEnumerable<string> Columns(string table, params int[] columns) =>
        Rows(table).Select(cells => string.Join(' ', columns.Select(column => cells[column])));

    /// <summary>
    /// Reads the file anew on each call and drops the lines that are not rows, so positions count
    /// rows and not lines.
    /// </summary>
    private static IEnumerable<string[]> Rows(string table) =>
        File.ReadLines(Path.Combine(Repository.Content, "tables", $"{table}.txt"))
            .Where(TableText.IsRow)
            .Select(TableText.Cells);
}
