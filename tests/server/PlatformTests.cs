/*
 * Drives the platform calls for accounts, bound names, withdrawals and invitations, and judges
 * them by the outcome or the fields of the JSON reply. A Caller acts for one device, and devices
 * with different names get different accounts, so tests with several players name them apart.
 * Expected refusals and prices are read from PlatformRefusal and Economy rather than written out.
 * Most steps build on the state left by the ones before, so their order matters.
 */
using System.Text.Json.Nodes;
using Kestro.Server;
using SkiaSharp;

namespace Kestro.Tests.Server;

public sealed class PlatformTests : ServerUnderTest
{
    [Fact]
    public void AVisitorGetsTheSameAccountBackAfterLoggingOut()
    {
        var device = NewDevice();
        Assert.Equal(PlatformRefusal.NotRegistered().Code, device.Platform("getUserInfo").Outcome());
        var id = device.Platform("registerVisitor").Text("getId");
        device.Platform("logout");

        var signIn = Kestro.Server.Economy.SignInMission(1);
        var signedOut = PlatformRefusal.SignedOut().Code;
        // Logging out closes the account to credits as well as to queries, until registerVisitor
        // opens it again.
        Assert.Equal((signedOut, signedOut), (device.Platform("getUserInfo").Outcome(), device.Credit(signIn, 1).Outcome()));
        Assert.Equal(id, device.Platform("registerVisitor").Text("getId"));
        Assert.NotEqual(id, NewPlayer("other").Id);
    }

    [Fact]
    public async Task ANicknameBelongsToOneAccountAndOpensItOnAnyDevice()
    {
        // The quotes and the dashes would break JSON or SQL that was put together from raw text.
        const string nickname = "阿\"福'; --";
        var (player, other) = (NewPlayer(), NewPlayer("other"));
        var signIn = new { code = $"simulated:{nickname}" };

        // Binding the same name twice is "ok", so a repeated request does no harm. Another name
        // for this account, or this name for another account, gets a refusal of its own below.
        Assert.Equal((nickname, "ok"), (player.Bind(nickname).Text("getName"), player.Bind(nickname).Outcome()));
        var (taken, bound) = (PlatformRefusal.IdentityTaken().Code, PlatformRefusal.AlreadyBound().Code);
        Assert.Equal((bound, taken), (player.Bind("另一个").Outcome(), other.Bind(nickname).Outcome()));
        // The device is still signed in as its visitor, and must log out before the same sign-in
        // opens the other account.
        Assert.Equal(PlatformRefusal.AlreadySignedIn().Code, other.Platform("registerWithWechat", signIn).Outcome());

        other.Platform("logout");
        var user = other.Platform("registerWithWechat", signIn);
        Assert.Equal(player.Id, user.Text("getId"));
        using var avatar = SKBitmap.Decode(await Http.GetByteArrayAsync(user.Text("getAvatar")));
        // A corner that differs from the centre shows that the picture is more than one flat
        // colour.
        Assert.NotEqual(avatar.GetPixel(0, 0), avatar.GetPixel(avatar.Width / 2, avatar.Height / 2));
    }

    [Fact]
    public void AWithdrawalNeedsABoundAccountAndLeavesARecordThatIsSoonPaid()
    {
        var player = NewPlayer();
        // Asks the server anew at each use, so it sees the status change with the clock. Single
        // also fails if a refused withdrawal has left a record.
        JsonNode Record() => player.Platform("queryAssetInfo")["getWithdrawRecords"]!.AsArray().Single()!;
        var tier = Economy.Withdrawals[0];
        var earned = player.EarnAtLeast(tier.Cost);
        Assert.Equal(PlatformRefusal.NotBound().Code, player.Withdraw(tier.Task).Outcome());

        player.Bind("阿福");
        Assert.Equal("ok", player.Withdraw(tier.Task).Outcome());
        Assert.Equal(PlatformRefusal.LimitReached().Message, player.Withdraw(tier.Task).Text("msg"));
        // The cast keeps fractions of a yuan in the division. The day can be a constant because
        // the server takes its time from the test's clock.
        Assert.Equal(
            ((double)tier.Cost / Economy.UnitsPerYuan, "2027-02-06"),
            ((double)Record()["getCashAmount"]!, Record().Text("getRequestDay")));
        Assert.Equal(1, Record().Number("getStatus"));
        // Nothing but time moves the record from status 1 to 100; the test takes no step to
        // approve it.
        Clock.Advance(TimeSpan.FromSeconds(Economy.WithdrawalReviewSeconds));
        Assert.Equal(100, Record().Number("getStatus"));

        // The balance is down by the cost once, so neither refused withdrawal took anything.
        Assert.Equal(earned - tier.Cost, player.Game("exchange", new { mId = "1" }).Number("mCurMoney"));
        Assert.Equal((long)GameError.NoSuchTier, player.Game("exchange", new { mId = "7" }).Error());
    }

    [Fact]
    public void AShareLinkBindsOtherPlayersToTheInviterOnce()
    {
        var (host, guest, third) = (NewPlayer(), NewPlayer("guest"), NewPlayer("third"));
        bool Bind(Caller caller, string inviterUid) =>
            (bool)caller.Platform("bindInviter", new { inviterUid })["getSuccess"]!;
        var link = host.Platform("genShareUrl", new { page = "https://example.test/join?v=1" }).Text("result");
        // A device that has no account yet reads the inviter's uid back out of the link.
        var inviter = NewDevice("new").Platform("getInstallParams", new { link })["getParams"]!.Text("uid");

        // The calls run from left to right: nobody can be their own inviter, an unknown uid is
        // refused, and neither failure spoils the valid bind that follows.
        Assert.Equal((false, false, true), (Bind(host, inviter), Bind(guest, "nobody"), Bind(guest, inviter)));
        // The guest already has an inviter, and the host can't be bound to a player it invited;
        // the third player is still free.
        Assert.Equal((false, false, true), (Bind(guest, third.Id), Bind(host, guest.Id), Bind(third, inviter)));
        Assert.Equal(host.Id, guest.LogIn().Text("mInviterUid"));

        string[] Ids(JsonNode? list, string key) => [.. list!.AsArray().Select(entry => entry!.Text(key))];
        var sect = host.Platform("getSectInfo")["getApprenticeMap"]!["1"]!;
        var cards = host.Platform("getSpecificUsersInfo");
        // Pages count from 1: with one entry to a page, page 1 holds the guest and page 2 the
        // third player.
        var page = host.Platform("getApprenticeList", new { level = 1, pageSize = 1, page = 2 });
        Assert.Equal([guest.Id, third.Id], Ids(sect["getApprenticeList"], "getApprenticeUid"));
        Assert.Equal([guest.Id, third.Id], Ids(cards["getSpecificUserInfos"], "getUserId"));
        Assert.Equal([third.Id], Ids(page["getApprenticeList"], "getApprenticeUid"));
    }
}
