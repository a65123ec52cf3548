/*
 * Tries to get more out of packets, credits and the piggy bank than the rules allow, by repeating
 * requests, mixing up their parts, sending them at once or waiting past a limit. On the platform a
 * packet opens against a credit of the same player, mission and amount; players without the
 * platform send no credit. Server.Packets shows the stored packets, so the tests can check that a
 * refusal changed nothing. Days pass by moving the shared test clock.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Kestro.Server;

namespace Kestro.Tests.Server;

/// <summary>A client that speaks the wire but not the game's rules gets no more than the game would.</summary>
public sealed class RuleBreakerTests : ServerUnderTest
{
    /// <summary>
    /// These are the numbers as they stand in the replies, so a renumbered GameError would fail
    /// here.
    /// </summary>
    private const int NotYours = 3, NoSuchPacket = 4, NotEarned = 7, NotPaid = 9;

    [Fact]
    public void ACreditOpensOnlyThePacketItWasMadeForAndOnlyOnce()
    {
        var (player, other) = (NewPlayer(), NewPlayer("other"));

        // Click packets are small, so among many there are several of one amount.
        var alike = Enumerable.Range(0, 120).Select(_ => player.Ask(PacketType.ClickRedPacket))
            .GroupBy(packet => packet.Number("mMoney"))
            .MaxBy(group => group.Count())!
            .ToList();
        // The first two packets have parts of their own below and the rest race for one credit, so
        // four is the least that leaves two to race.
        Assert.True(alike.Count >= 4, $"{alike.Count} packets alike");
        var (paid, twin, amount) = (alike[0], alike[1], alike[0].Number("mMoney"));
        var click = Economy.Packets[PacketType.ClickRedPacket].Mission;
        var move = Economy.Packets[PacketType.Move].Mission;
        // Only this credit fits the paid packet. The next three each differ from it in one thing:
        // the mission, the amount or the player.
        player.Credit(click, amount, requestId: "paid");
        player.Credit(move, amount, requestId: "another mission");
        player.Credit(click, amount - 1, requestId: "another amount");
        other.Credit(click, amount, requestId: "theirs");

        var untouched = Server.Packets(player.Id);
        string[] wrong = ["", "unknown", "theirs", "another mission", "another amount"];
        // The credit's name stands on both sides so that a failure tells which one was let
        // through.
        foreach (var credit in wrong)
            Assert.Equal((credit, NotPaid), (credit, player.Receive(paid, credit).Error()));
        Assert.Equal(untouched, Server.Packets(player.Id));

        var saved = player.Receive(paid, "paid").Number("mSavingPot");
        // Receiving the same packet again with its own credit succeeds, as after a lost reply, but
        // the savings stay as they were.
        Assert.Equal((0, saved), (player.Receive(paid, "paid").Error(), player.LogIn().Number("mSavingPot")));
        var second = player.Receive(twin, "paid");
        Assert.Equal(NotPaid, second.Error());
        Assert.Contains($"paid packet {paid.Text("mId")}", second.Text("mMessage"));
        // Owning a credit that fits, or sending none, doesn't help with a packet that belongs to
        // someone else.
        Assert.Equal((NotYours, NotYours), (other.Receive(twin, "theirs").Error(), other.Receive(paid).Error()));
        Assert.Equal([long.Parse(paid.Text("mId"))], ReceivedIds(player));

        // Sent at once, a fresh credit still opens one of the packets alike.
        player.Credit(click, amount, requestId: "shared");
        var errors = new ConcurrentBag<long>();
        // Every packet here matches the credit, so just the claiming of it decides: one request
        // gets 0 and the others an error, which makes two received packets with the one opened
        // before.
        Parallel.ForEach(alike.Skip(2), packet => errors.Add(player.Receive(packet, "shared").Error()));
        Assert.Equal(1, errors.Count(error => error == 0));
        Assert.Equal(2, ReceivedIds(player).Count);

        // Expired, the twin still takes no credit but one of its own, as an owed packet credited late has.
        PassDays(Economy.UnclaimedPacketDays);
        player.Ask(PacketType.ClickRedPacket);
        Assert.Equal(NotPaid, player.Receive(twin, "paid").Error());
        player.Credit(click, amount, requestId: "late");
        Assert.Equal(0, player.Receive(twin, "late").Error());
        // Two packets of this amount were opened before the wait and one after it, which gives the
        // two parts of the pair: one share and two shares.
        Assert.Equal((saved, 2 * saved), Replies.PiggyBank(player.LogIn()));
    }

    /// <summary>In the editor the game has no platform account, and the cash that it reports stands in.</summary>
    [Fact]
    public void WithoutThePlatformAPacketOpensUntilItExpiresAndAGrowthPacketOnceEarned()
    {
        var player = PlayerWithoutPlatform();
        var (packet, dropped) = (player.Ask(PacketType.Move), player.Ask(PacketType.Move));
        // The packet opens without a credit, and asking again is answered with success too.
        Assert.Equal((0, 0), (player.Receive(packet).Error(), player.Receive(packet).Error()));
        var rung = player.Game("role-level-reward")["mValue"]![0]!;
        Assert.Equal(NotEarned, player.Receive(rung).Error());

        PassDays(Economy.UnclaimedPacketDays);
        // As in the test above, a new packet is asked for before the old one is tried, so the
        // check also holds where expired packets are cleared at that moment.
        player.Ask(PacketType.Move);
        Assert.Equal(NoSuchPacket, player.Receive(dropped).Error());
    }

    [Fact]
    public void ThePiggyBankPaysAtMostItsCapInADayHoweverItIsAsked()
    {
        var (player, cap) = (PlayerWithoutPlatform(), Economy.PiggyBank.MostPerDay);
        var saved = Replies.PiggyBank(player.LogIn());

        // Days of passes, until the bank holds more than three days can take.
        for (var day = 0; !(saved.Receivable == cap && saved.Waiting > 2 * cap); day++)
        {
            // Ends the test with the balance in its message if the bank doesn't fill within ten
            // days, instead of looping for ever.
            Assert.True(day < 10, $"{saved}");
            for (var pass = 0; pass < Economy.Packets[PacketType.PassLevel].PerDay; pass++)
                Assert.Equal(0, player.Receive(player.Ask(PacketType.PassLevel)).Error());
            PassDays(1);
            saved = Replies.PiggyBank(player.LogIn());
        }

        // The first of the three days: four requests in a row yield one cap together, and the last
        // reply offers nothing more.
        var oneByOne = Enumerable.Range(0, 4).Select(_ => player.Game("receive-saving-pot")).ToList();
        Assert.Equal((cap, 0), (oneByOne.Sum(Taken), oneByOne[^1].Number("mSavePotCanReceive")));

        PassDays(1);
        var atOnce = new ConcurrentBag<JsonNode>();
        // The second day: eight requests at once must not each see the full allowance.
        Parallel.For(0, 8, _ => atOnce.Add(player.Game("receive-saving-pot")));
        Assert.Equal(cap, atOnce.Sum(Taken));

        PassDays(1);
        // The third day is used up 20 seconds before midnight, and 40 seconds later it is 20
        // seconds into the fourth. A limit counted over 24 hours instead of by date would pay
        // nothing then.
        ToMidnightInChina(before: TimeSpan.FromSeconds(20));
        var beforeMidnight = Enumerable.Range(0, 2).Sum(_ => Taken(player.Game("receive-saving-pot")));
        Clock.Advance(TimeSpan.FromSeconds(40));
        var afterMidnight = Enumerable.Range(0, 2).Sum(_ => Taken(player.Game("receive-saving-pot")));
        // What three full days leave. It is above zero thanks to the loop's condition, but may be
        // less than a cap, hence the Min below.
        var rest = saved.Waiting + saved.Receivable - 3 * cap;
        Assert.Equal((cap, Math.Min(cap, rest)), (beforeMidnight, afterMidnight));
        var left = Replies.PiggyBank(player.LogIn());
        Assert.Equal(rest - Math.Min(cap, rest), left.Waiting + left.Receivable);
    }

    private static long Taken(JsonNode reply) => reply.Number("mMoney");

    private List<long> ReceivedIds(Caller player) =>
        [.. Server.Packets(player.Id).Where(packet => packet.ReceivedDay is not null).Select(packet => packet.Id)];

    private Caller PlayerWithoutPlatform()
    {
        var player = NewDevice();
        // The id is set by hand and registerVisitor is never called, so the platform knows no such
        // account.
        player.Id = "editor";
        player.LogIn();
        return player;
    }
}
