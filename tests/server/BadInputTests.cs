/*
 * Sends requests that must be refused and checks both the refusal and that nothing changed. The
 * first test posts raw bodies and compares HTTP statuses, the second goes through Caller.Game and
 * reads mError, and the third goes through Caller.Platform and reads the refusal code. Caller
 * throws on an unsuccessful HTTP status in the latter two, so those refusals have to arrive as
 * ordinary replies.
 */
using Kestro.Server;

namespace Kestro.Tests.Server;

public sealed class BadInputTests : ServerUnderTest
{
    [Fact]
    public void WhatCannotBeReadIsRefusedAtTheHttpLevel()
    {
        const string command = "/game/player-login.action";
        (string Path, string Body, int Status)[] cases =
        [
            (command, "", 400),
            (command, "requestMsg%3d%zz!", 400),
            (command, "requestMsg%3dbm90IGd6aXA%3d", 400),
            (command, Caller.Pack("{\"mTimestamp\":\"1\"}")[..40], 400),
            (command, Caller.Pack("{\"mTimestamp\":\"1\",\"mGameId\":}"), 400),
            (command, Caller.Pack("[]"), 400),
            (command, Caller.Pack("{}"), 400),
            (command, Caller.Pack(new string('[', 5000)), 400),
            (command, Caller.Pack("{\"mTimestamp\":\"1\"}" + new string(' ', 20_000_000)), 400),
            (command, new string('A', 70_000), 413),
            ("/platform/doMission", "{\"amount\":NaN}", 400),
            ("/elsewhere", "{}", 404),
        ];
        var caller = NewDevice();

        Assert.Equal(cases.Select(c => c.Status), cases.Select(c => (int)caller.Post(c.Path, c.Body).StatusCode));
        Assert.Empty(Logged);
    }

    [Fact]
    public void AMalformedCommandIsRefusedAndChangesNothing()
    {
        (string Command, string Data)[] cases =
        [
            ("steal-red", "{}"),
            ("send-red", "[]"),
            ("send-red", """{"mValue":"1"}"""),
            ("send-red", """{"mValue":5}"""),
            ("send-red", """{"mValue":12}"""),
            ("player-login", """{"mLoginId":""}"""),
            ("player-login", """{"mLoginId":"\ud800"}"""),
            ("player-uploading", """{"mPassLevelNum":9,"mTipsNum":-1}"""),
            ("player-uploading", """{"mPassLevelNum":9,"mCurMoney":1e999}"""),
            ("player-uploading", """{"mPassLevelNum":9,"mLastSignInTime":9e18}"""),
            ("player-uploading", """{"mPassLevelNum":9,"mPushSwitch":1}"""),
            ("player-uploading", """{"mPassLevelNum":9,"mUploadNumber":-1}"""),
            ("player-uploading", $$"""{"mPassLevelNum":9,"mName":"{{new string('名', 2000)}}"}"""),
            ("receive-red", """{"mId":1}"""),
        ];
        var player = NewPlayer();
        // The upload cases pair mPassLevelNum 9 with one bad field, so an upload applied in part
        // would make the saved player differ from this snapshot.
        var before = Server.SavedPlayer(player.Id);

        Assert.All(cases, c => Assert.Equal((long)GameError.BadRequest, player.Game(c.Command, c.Data).Error()));
        Assert.Equal((long)GameError.BadRequest, NewDevice().Game("send-red", new { mValue = 1 }).Error());
        Assert.Equal(before, Server.SavedPlayer(player.Id));
    }

    [Fact]
    public void AMalformedTransferIsRefusedAndMovesNoMoney()
    {
        var (pass, tier, otherStrategy) = (Economy.Packets[PacketType.PassLevel], Economy.Withdrawals[0].Task,
            Economy.StrategyId + 1);
        // The fourth amount is the first whole number over the packet's limit; 1e30 is too large
        // for a long and 1e999 for a double.
        string[] amounts = ["-5", "0", "0.5", $"{pass.Most + 1}", "1e30", "1e999", "\"Infinity\"", "null"];
        // Request id "a" is spent on a credit of 5 before these are sent, so using it again with 6
        // is a conflict and not a repeat.
        string[] requests =
        [
            .. amounts.Select(amount => $$"""{"requestId":"b","missionId":"{{pass.Mission}}","amount":{{amount}}}"""),
            $$"""{"missionId":"{{pass.Mission}}","amount":5}""",
            $$"""{"requestId":"a","missionId":"{{pass.Mission}}","amount":6}""",
            $$"""{"requestId":"b","missionId":"{{tier}}","amount":5}""",
            $$"""{"requestId":"b","missionId":"{{pass.Mission}}","amount":5,"strategyId":{{otherStrategy}}}""",
        ];
        var player = NewPlayer();
        player.Credit(pass.Mission, 5, requestId: "a");

        var bad = PlatformRefusal.BadRequest("").Code;
        Assert.All(requests, request => Assert.Equal(bad, player.Platform("doMission", request).Outcome()));
        Assert.Equal((bad, bad), (player.Withdraw(pass.Mission).Outcome(), player.Bind(" ").Outcome()));
        Assert.Equal(PlatformRefusal.NotOffered().Code, player.Platform("transformAll").Outcome());
        // Single throws if a refused request left a second entry, so this checks the number of
        // entries as well as the balance.
        Assert.Equal(5, Server.Ledger().Single().Balance);
    }
}
