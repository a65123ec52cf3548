/*
 * Runs the platform's operations by name and shapes their replies. Answer is the entry point: it
 * calls Run within one database transaction, marks the record with status 1, and turns a refusal
 * or bad input into a record with status 0; other exceptions go on to the router. Run picks the
 * operation and reads its arguments. Accounts and CashStrategy do the lookups and changes, and the
 * remaining methods here build records from what they return.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.WebUtilities;

namespace Kestro.Server;

/// <summary>
/// The publisher platform. An operation is a JSON object posted to /platform/&lt;operation&gt; that names the caller's
/// "deviceId"; the reply is the record that the game reads, with "status" 1, or 0 with a "code" and a "msg".
/// </summary>
internal sealed class PlatformOperations(Database database, Accounts accounts, CashStrategy strategy, string address)
{
    /// <summary>
    /// The level of the invitees an account brought in itself, the one level that is listed. It is
    /// also the key in getApprenticeMap.
    /// </summary>
    private const int DirectInvitees = 1;

    public JsonObject Answer(string operation, Fields request)
    {
        try
        {
            // The exceptions are caught outside Transact, so that a refusal leaves it as a
            // failure. Caught inside, it would look like a normal return.
            var record = database.Transact(() => Run(operation, request, request.RequiredText("deviceId")));
            record["status"] = 1;
            return record;
        }
        catch (Exception error) when (error is PlatformRefusal or BadInputException)
        {
            var refusal = error as PlatformRefusal ?? PlatformRefusal.BadRequest(error.Message);
            return new JsonObject { ["status"] = 0, ["code"] = refusal.Code, ["msg"] = refusal.Message };
        }
    }

    private JsonObject Run(string operation, Fields request, string device)
    {
        // These are local functions so that an argument is read only by the operations that need
        // it: getUserInfo works without a strategyId, and registerVisitor without a signed-in
        // account.
        Account Caller() => accounts.SignedInOn(device);
        SocialIdentity Identity() => SocialIdentity.FromCode(request.Text("code"));
        string RequestId() => request.RequiredText("requestId");
        CashStrategy Strategy() => request.Count("strategyId") == strategy.Id
            ? strategy
            : throw new BadInputException("There is no such strategy.");

        // Arguments are evaluated from left to right, so an unknown strategy is reported before a
        // device that is not signed in, and that before a missing request id.
        return operation switch
        {
            "registerVisitor" => User(accounts.SignInVisitor(device, request.Text("source")), device),
            "registerWithWechat" => User(accounts.SignInSocial(device, Identity(), request.Text("source")), device),
            "startBindAccount" => User((accounts.Bind(Caller(), Identity()), false), device),
            "getUserInfo" => User((Caller(), false), device),
            "logout" => LogOut(device),
            "getStrategyConfig" => Strategy().Configuration(),
            "queryAssetInfo" => Strategy().Assets(Caller()),
            "doMission" => Strategy().Credit(Caller(), RequestId(), request.Text("missionId"), request.Whole("amount")),
            "extremeWithdraw" => Strategy().Withdraw(Caller(), RequestId(), request.Text("missionId")),
            "genShareUrl" => ShareLink(Caller(), request),
            "getInstallParams" => InstallParameters(request.Text("link")),
            "bindInviter" => new() { ["getSuccess"] = accounts.BindInviter(Caller(), request.Text("inviterUid")) },
            "getSectInfo" => Sect(Caller()),
            "getApprenticeList" => InviteePage(Caller(), request),
            "getSpecificUsersInfo" => InviteeCards(Caller()),
            _ => throw PlatformRefusal.NotOffered(),
        };
    }

    private JsonObject LogOut(string device)
    {
        accounts.SignOut(device);
        // A new empty record each time, because Answer adds the status to it.
        return [];
    }

    /// <summary>
    /// The device is the one that is asking, since an account can be signed in on several.
    /// </summary>
    private JsonObject User((Account Account, bool IsNew) user, string device) => new()
    {
        ["getId"] = user.Account.Id,
        ["getName"] = user.Account.Name,
        ["getAvatar"] = Avatar(user.Account),
        ["getDeviceId"] = device,
        ["getWechatOpenId"] = user.Account.OpenId,
        ["getCash"] = user.Account.Balance,
        ["getInstallAt"] = Calendar.DateOf(user.Account.CreatedAt),
        ["isEnabled"] = true,
        ["isNew"] = user.IsNew,
    };

    private JsonObject InviteeCards(Account chief) =>
        new() { ["getSpecificUserInfos"] = accounts.InviteesOf(chief).ToJsonArray(Card) };

    private JsonObject Card(Account account) =>
        new() { ["getUserId"] = account.Id, ["getName"] = account.Name, ["getAvatar"] = Avatar(account) };

    // Never stored: the port changes from run to run, and the game asks for its user at every start.
    private string Avatar(Account account) => $"{address}/platform/avatars/{Avatars.NameFor(account.Name)}";

    private static JsonObject ShareLink(Account inviter, Fields request)
    {
        // The caller's "channel" leaves as "sourceId". AddQueryString encodes the values, keeps a
        // query that the page already has, and puts the new part before any "#".
        KeyValuePair<string, string?>[] parameters =
        [
            new("uid", inviter.Id),
            new("activity", request.Text("activity")),
            new("sourceId", request.Text("channel")),
        ];
        return new JsonObject { ["result"] = QueryHelpers.AddQueryString(request.RequiredText("page"), parameters) };
    }

    /// <summary>The install parameters are the query of the share link that brought the player here.</summary>
    private static JsonObject InstallParameters(string link)
    {
        var parameters = new JsonObject();
        // Drops the fragment, then takes what follows the first "?": "page?uid=100001#top" gives
        // "uid=100001". The limit of 2 keeps later question marks in the query. A link without a
        // query gives null, which ParseQuery reads as no parameters.
        var query = link.Split('#')[0].Split('?', 2).ElementAtOrDefault(1);
        // Of a name that is given more than once, the first value counts.
        foreach (var (name, values) in QueryHelpers.ParseQuery(query))
            parameters[name] = values[0];
        return new JsonObject { ["getParams"] = parameters };
    }

    private JsonObject Sect(Account chief)
    {
        var invitees = accounts.InviteesOf(chief);
        // The whole list goes out as a single page, with its length as the page size.
        return new JsonObject
        {
            ["getChiefInfo"] = new JsonObject
            {
                ["getMasterUid"] = chief.InviterId,
                ["getTotalApprentices"] = invitees.Count,
            },
            ["getApprenticeMap"] = new JsonObject { [$"{DirectInvitees}"] = Page(invitees, invitees.Count, 1) },
        };
    }

    private JsonObject InviteePage(Account chief, Fields request)
    {
        // Another level, or none, gives an empty page and not an error.
        var invitees = request.Count("level") == DirectInvitees ? accounts.InviteesOf(chief) : [];
        // Without a pageSize, one page holds everybody. Pages count from 1, so an absent page or 0
        // means the first.
        return Page(invitees, request.Count("pageSize", invitees.Count), Math.Max(1, request.Count("page")));
    }

    /// <summary>
    /// Page 3 of size 20 skips 40. The product is worked out as a long, because page and size can
    /// each reach 1,000,000,000; one too large for an int is cut to int.MaxValue, which skips past
    /// the list and gives an empty page.
    /// </summary>
    private static JsonObject Page(List<Account> invitees, int size, int page) => new()
    {
        ["getTotal"] = invitees.Count,
        ["getPageSize"] = size,
        ["getPageIndex"] = page,
        ["getApprenticeList"] = invitees.Skip(int.CreateSaturating((page - 1L) * size)).Take(size).ToJsonArray(
            invitee => new JsonObject
            {
                ["getApprenticeUid"] = invitee.Id,
                ["getMasterUid"] = invitee.InviterId,
                ["getCurrentLevel"] = DirectInvitees,
            }),
    };
}
