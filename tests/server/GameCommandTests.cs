/*
 * Plays through game commands with a clock that the tests move, and checks what the server keeps,
 * grants and refuses over logins, uploads and days. Most tests follow the same path: ask for a
 * packet, credit it on the platform, receive it with the credit's request id, then read the
 * profile that LogIn returns. Asking, crediting and receiving are separate steps, and several
 * tests stop between them or let midnight in China pass to see which step counts. UseTheDaysSpins
 * has to run on the current day before the wheel's bonus is asked for.
 */
using System.Text.Json.Nodes;
using Kestro.Server;

namespace Kestro.Tests.Server;

public sealed class GameCommandTests : ServerUnderTest
{
    [Fact]
    public void LoginNeverHandsBackLessThanThePlayerHad()
    {
        var player = NewPlayer();
        // A new player starts at level 1 with no passes, word level 1 and the fresh hints;
        // Progress gives the four values in that order.
        Assert.Equal([1, 0, 1, Economy.FreshHints], Progress(player.LogIn()));

        player.Game("player-uploading", new { mPlayerLevel = 3, mPassLevelNum = 8, mMakeWordLevel = 10, mTipsNum = 2 });
        // Lower progress does not replace higher, so 3, 8 and 10 stay. Hints can be spent, so the
        // later 1 replaces the 2.
        player.Game("player-uploading", new { mPlayerLevel = 2, mPassLevelNum = 4, mMakeWordLevel = 5, mTipsNum = 1 });
        // What follows must come from saved data and not from the server's memory.
        Restart();
        Assert.Equal([3, 8, 10, 1], Progress(player.LogIn()));

        // The uploads that led to level 5 were lost.
        Assert.Equal([5, Economy.LevelThresholds[4], 10, 1], Progress(player.LogIn(level: 5)));
    }

    /// <summary>
    /// Uploads as they arrive, each as its number (0 for none), hints, push switch and passes, and what the server then
    /// holds of those three and hands back as the newest number taken.
    /// </summary>
    public static TheoryData<string, (int Number, int Hints, bool Muted, int Passes)[], (long, bool, long, long)>
        Arrivals => new()
    {
        { "in order", [(1, 2, true, 3), (2, 1, false, 4)], (1, false, 4, 2) },
        { "swapped", [(2, 1, false, 4), (1, 2, true, 3)], (1, false, 4, 2) },
        { "an old one repeated", [(1, 2, true, 3), (2, 1, false, 4), (1, 2, true, 3)], (1, false, 4, 2) },
        { "the newest repeated", [(1, 2, true, 3), (2, 1, false, 4), (2, 1, false, 4)], (1, false, 4, 2) },
        { "a late one with more passes", [(2, 1, false, 4), (1, 2, true, 6)], (1, false, 6, 2) },
        { "a gap in the numbers", [(5, 0, true, 3), (9, 1, false, 3), (7, 2, true, 3)], (1, false, 3, 9) },
        { "without numbers", [(0, 2, true, 3), (0, 1, false, 4)], (1, false, 4, 0) },
        { "without numbers, swapped", [(0, 1, false, 4), (0, 2, true, 3)], (2, true, 4, 0) },
        { "without a number after one", [(2, 1, false, 4), (0, 2, true, 3)], (2, true, 4, 2) },
    };

    /// <summary>
    /// Passes only rise, while hints and push switch come from the newest numbered upload. If
    /// number 2 brings 4 passes and number 1 arrives later with 6, the player holds 6 passes but
    /// the hints and switch of number 2. An upload without a number replaces hints and switch and
    /// leaves the newest number alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrivals))]
    public void ALateUploadRaisesProgressButPutsNothingOlderBack(
        string order, (int Number, int Hints, bool Muted, int Passes)[] uploads, (long, bool, long, long) held)
    {
        var player = NewPlayer();
        foreach (var (number, hints, muted, passes) in uploads)
        {
            // Number 0 leaves the field out altogether, as opposed to sending a zero.
            object body = number == 0
                ? new { mTipsNum = hints, mPushSwitch = muted, mPassLevelNum = passes }
                : new { mTipsNum = hints, mPushSwitch = muted, mPassLevelNum = passes, mUploadNumber = number };
            Assert.Equal(0, player.Game("player-uploading", body).Error());
        }

        var profile = player.LogIn();
        var (hintsHeld, mutedHeld) = (profile.Number("mTipsNum"), (bool)profile["mPushSwitch"]!);
        var (passesHeld, newest) = (profile.Number("mPassLevelNum"), profile.Number("mUploadNumber"));
        // The case's name is part of the compared value, so a failure shows which order of arrival
        // broke.
        Assert.Equal((order, held), (order, (hintsHeld, mutedHeld, passesHeld, newest)));
    }

    [Fact]
    public void TheWheelCountsSpinsReceivedAndStartsAgainAtMidnightInChina()
    {
        var player = NewPlayer();
        // All 120 are granted although the day allows fewer, because a spin counts only once it is
        // credited and received.
        var granted = Enumerable.Range(0, 120).Select(_ => player.Ask(PacketType.Dial)).ToList();
        var sizes = granted.ToLookup(packet => packet.Number("mIndex"), packet => packet.Number("mMoney"));
        // Groups the wheel's sectors by rising prize. Every amount drawn in one group must be
        // below every amount in the next. Max and Min throw on an empty sector, so all six must
        // turn up among the draws.
        long[][] labels = [[1, 2], [3, 4], [5], [6]];
        foreach (var (smaller, larger) in labels.Zip(labels.Skip(1)))
            Assert.True(smaller.Max(sector => sizes[sector].Max()) < larger.Min(sector => sizes[sector].Min()));

        var spins = Economy.Packets[PacketType.Dial].PerDay;
        Assert.All(granted[..spins], packet => Assert.Equal(0, player.Collect(packet).Error()));
        Assert.Equal((long)GameError.DailyLimit, player.Ask(PacketType.Dial).Error());
        var spin = Economy.Packets[PacketType.Dial].Mission;
        // The packet was granted before the limit was reached, yet the platform refuses its credit
        // too.
        Assert.Equal(PlatformRefusal.LimitReached().Code, player.Credit(spin, granted[spins].Number("mMoney")).Outcome());
        // Midnight in China lies between 14.9 and 15.1 hours after the start, so the count must
        // still stand here and be gone after the next advance.
        Clock.Advance(TimeSpan.FromHours(14.9));
        Assert.Equal(spins, player.LogIn().Number("mDialPlayNums"));

        // A game left running overnight still uploads yesterday's count.
        Clock.Advance(TimeSpan.FromHours(0.2));
        // This upload carries no mDialPlayTime, so it cannot show which day its count belongs to,
        // and it must not use up the new day's spins.
        player.Game("player-uploading", new { mDialPlayNums = spins });
        Assert.Equal((0, 0), (player.LogIn().Number("mDialPlayNums"), player.Ask(PacketType.Dial).Error()));
    }

    [Fact]
    public void EachSignInCountsOnceWhetherOrNotItWasUploaded()
    {
        var player = NewPlayer();
        for (var day = 1; day <= Economy.SignInAmounts.Count; day++, PassDays(1))
        {
            // The packet is asked for before the upload, because once the day's sign-in is known
            // the server has none left to give.
            var packet = player.Ask(PacketType.Sign);
            var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
            // On even days the game uploads the sign-in before the credit, and on odd days the
            // credit alone must record it. Either way the count has to go up by exactly one.
            if (day % 2 == 0)
                player.Game("player-uploading", new { mSignInCount = day, mLastSignInTime = now });
            player.Collect(packet, Kestro.Server.Economy.SignInMission(day));

            var profile = player.LogIn();
            // The time matches exactly only because the test clock stands still between the
            // requests.
            Assert.Equal((day, now), (profile.Number("mSignInCount"), profile.Number("mLastSignInTime")));
            Assert.Equal((long)GameError.NoneLeft, player.Ask(PacketType.Sign).Error());
        }

        // The loop has moved on to a new day, so this refusal comes from all sign-ins being used
        // and not from the day's own.
        Assert.Equal((long)GameError.NoneLeft, player.Ask(PacketType.Sign).Error());
    }

    [Fact]
    public void ThePiggyBankRipensOvernightAndGivesUpOnlyWhatWasPaid()
    {
        var player = NewPlayer();
        var first = player.Collect(player.Ask(PacketType.Official)).Number("mSavingPot");
        // Savings made today are still waiting, so receiving the pot on the same day gives up
        // nothing.
        Assert.Equal((first, 0), Replies.PiggyBank(player.Game("receive-saving-pot")));

        PassDays(1);
        // After one day the first share is receivable, while the share just added waits in its
        // place.
        var (second, ripe) = Replies.PiggyBank(player.Collect(player.Ask(PacketType.Official)));
        Assert.Equal(first, ripe);
        var uncredited = player.Game("receive-saving-pot");
        // Without a credit on the platform the receive pays 0 and leaves both parts as they were.
        Assert.Equal((0, (second, first)), (uncredited.Number("mMoney"), Replies.PiggyBank(uncredited)));
        player.Credit(Kestro.Server.Economy.PiggyBankMission, first);
        // The credit alone empties the receivable part; no further receive was sent.
        Assert.Equal((second, 0), Replies.PiggyBank(player.LogIn()));

        // The receive is repeated only after more has ripened.
        PassDays(1);
        // The second share has ripened. The earlier credit has already been counted and must not
        // clear this one as well.
        Assert.Equal((0, second), Replies.PiggyBank(player.Game("receive-saving-pot")));
    }

    [Fact]
    public void APacketPaidBeforeMidnightAndReceivedAfterCountsOnTheDayOfItsCredit()
    {
        var player = NewPlayer();
        // The credit falls 30 seconds before midnight and the receive at least 30 seconds after
        // it.
        ToMidnightInChina(before: TimeSpan.FromSeconds(30));
        UseTheDaysSpins(player);
        var late = player.Ask(PacketType.DialProgress);
        player.Credit(Economy.Packets[PacketType.DialProgress].Mission, late.Number("mMoney"), requestId: "late");
        Clock.Advance(TimeSpan.FromMinutes(1));

        // The new day starts without spins, so they have to be told again before a second bonus
        // can be asked for.
        UseTheDaysSpins(player);
        var today = player.Ask(PacketType.DialProgress);
        // This takes the one bonus that the new day allows, so the late packet can succeed only if
        // it counts for the day before.
        Assert.Equal(0, player.Collect(today).Error());
        var reply = player.Game("receive-red", new { mId = late.Text("mId"), mRequestId = "late" });

        Assert.Equal(0, reply.Error());
        long Share(JsonNode packet) => Economy.PiggyBank.ShareOf(packet.Number("mMoney"));
        // Today's share is waiting and the late one is already receivable, because it belongs to
        // the day of its credit.
        Assert.Equal((Share(today), Share(late)), Replies.PiggyBank(reply));
        Assert.Equal((long)GameError.DailyLimit, player.Ask(PacketType.DialProgress).Error());
    }

    /// <summary>
    /// Spins told before the bonus is asked for, each as how many, and the hours from the asking at which the upload
    /// was made and at which it arrives; the asking comes a minute after midnight in China.
    /// </summary>
    public static TheoryData<string, (int Spins, double Made, double Arrives)[], GameError> SpinsBeforeTheBonus
    {
        get
        {
            // With the asking at 00:01, -0.01 hours is 00:00:24 of the same day, -0.1 is 23:55 the
            // evening before, and -1 is 23:01. NaN stands for an upload that does not tell its
            // time.
            var all = Economy.Packets[PacketType.Dial].PerDay;
            return new()
            {
                { "none", [], GameError.NotEarned },
                { "one short", [(all - 1, -0.01, -0.01)], GameError.NotEarned },
                { "all, today", [(all, -0.01, -0.01)], GameError.None },
                { "all, yesterday", [(all, -1, -1)], GameError.NotEarned },
                { "all, yesterday, arriving after midnight", [(all, -0.1, -0.01)], GameError.NotEarned },
                { "all yesterday, then one today", [(all, -1, -1), (1, -0.01, -0.01)], GameError.NotEarned },
                {
                    "all, today, after a late one of yesterday", [(all, -0.01, -0.01), (all, -0.1, -0.005)],
                    GameError.None
                },
                { "all, by a game that does not tell when", [(all, double.NaN, -0.01)], GameError.NotEarned },
            };
        }
    }

    /// <summary>
    /// The wheel's bonus is for the day's spins. A game left running overnight tells them without a login, which
    /// would have started them afresh; what it told of yesterday's earns nothing today.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpinsBeforeTheBonus))]
    public void TheWheelsBonusIsGrantedOnlyForTheDaysSpinsAllUsedThatDay(
        string told, (int Spins, double Made, double Arrives)[] uploads, GameError refusal)
    {
        var player = NewPlayer();
        ToMidnightInChina(before: TimeSpan.FromHours(2));
        // Worked out before the clock is set back, as 00:01 in China.
        var asking = Clock.GetUtcNow() + TimeSpan.FromHours(2) + TimeSpan.FromMinutes(1);
        // Puts the login at 21:00, ahead of the earliest upload at 23:01. No login follows it, so
        // only the times of the uploads can tell yesterday's spins from today's.
        Clock.Advance(TimeSpan.FromHours(-1));
        player.LogIn();
        foreach (var (spins, made, arrives) in uploads)
        {
            // Moves the clock to the moment of arrival, so the cases must list their uploads in
            // order of arrival.
            Clock.Advance(asking + TimeSpan.FromHours(arrives) - Clock.GetUtcNow());
            // The time sent is when the upload was made, which may be before midnight although it
            // arrives after.
            var time = double.IsNaN(made) ? 0 : (asking + TimeSpan.FromHours(made)).ToUnixTimeMilliseconds();
            object body = time == 0
                ? new { mDialPlayNums = spins }
                : new { mDialPlayNums = spins, mDialPlayTime = time };
            Assert.Equal(0, player.Game("player-uploading", body).Error());
        }

        Clock.Advance(asking - Clock.GetUtcNow());
        Assert.Equal((told, (long)refusal), (told, player.Ask(PacketType.DialProgress).Error()));
    }

    [Fact]
    public void AOneTimePacketThatWasCreditedButNeverReceivedIsNotOfferedAgain()
    {
        var player = NewPlayer();
        // Fetches the list again on each call, so it shows the state after the latest credit. The
        // index counts from 0, while GrowthMission counts from 1.
        JsonNode Rung(int index) => player.Game("role-level-reward")["mValue"]![index]!;
        Assert.Equal(1, player.Ask(PacketType.PassLevel).Number("mFrist"));
        Assert.Equal(0, Rung(0).Number("mStatus"));

        player.Credit(Kestro.Server.Economy.FirstPassMission, Economy.FirstPassAmount);
        player.Credit(Kestro.Server.Economy.GrowthMission(1), Rung(0).Number("mMoney"), requestId: "grow1");

        // The first pass is spent by its credit alone, so the next pass packet is an ordinary one.
        Assert.Equal(0, player.Ask(PacketType.PassLevel).Number("mFrist"));
        Assert.Equal((1, 0), (Rung(0).Number("mStatus"), Rung(1).Number("mStatus")));
        // The rung is no longer on offer, but the packet already paid for can still be received
        // with its request id.
        Assert.Equal(0, player.Receive(Rung(0), "grow1").Error());
    }

    [Fact]
    public void PacketsShrinkAsCashGrowsAndStopAtTheCap()
    {
        var player = NewPlayer();
        var amounts = new List<long>();
        // UseTheDaysSpins is here for its effect, since without it the bonus would be refused as
        // not earned. The loop ends at the first refused bonus.
        while (UseTheDaysSpins(player) && player.Ask(PacketType.DialProgress) is var packet && packet.Error() == 0)
        {
            amounts.Add(packet.Number("mMoney"));
            // The bonus itself is never credited. Cash grows only by this payment, one a day.
            player.Credit(Kestro.Server.Economy.PiggyBankMission, Economy.PiggyBank.MostPerDay);
            PassDays(1);
        }

        Assert.True(amounts[0] > amounts[2] && amounts[2] > amounts[^1]);
        // The loop stops on the first day that cash is at the cap or over. The payment before left
        // it below, so it can exceed the cap by at most one payment less 1. With a cap of 100 and
        // payments of 30, cash goes from 90 to 120, within 129.
        Assert.InRange(Server.Balance(), Economy.CashCap, Economy.CashCap + Economy.PiggyBank.MostPerDay - 1);
        var (move, sign) = (player.Ask(PacketType.Move).Error(), player.Ask(PacketType.Sign).Error());
        // At the cap a Move packet is refused, but a sign-in is still granted.
        Assert.Equal(((long)GameError.CashCapReached, 0), (move, sign));
    }

    /// <summary>Tells the server, as the game does, that the player has used the day's spins. Always true.</summary>
    private bool UseTheDaysSpins(Caller player)
    {
        // The time is needed, because spins told without one earn no bonus.
        var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var spins = Economy.Packets[PacketType.Dial].PerDay;
        return player.Game("player-uploading", new { mDialPlayNums = spins, mDialPlayTime = now }).Error() == 0;
    }

    private static long[] Progress(JsonNode profile) =>
        [.. new[] { "mPlayerLevel", "mPassLevelNum", "mMakeWordLevel", "mTipsNum" }.Select(profile.Number)];
}
