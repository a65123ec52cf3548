using System.Text.Json.Nodes;

namespace Kestro.Server;

/// <summary>The game server's commands. Each runs in one transaction, so a refused one changes nothing.</summary>
internal sealed class GameCommands(
    Database database, Economy economy, Players players, Rewards rewards, Accounts accounts, Calendar calendar)
{
    /// <summary>Numbers a player's uploads in the order the game made them; the login tells the newest taken.</summary>
    private const string UploadNumber = "mUploadNumber";

    /// <summary>When an upload was made, and so the day of the spins that it tells.</summary>
    private const string SpinsTime = "mDialPlayTime";

    public JsonObject Answer(string command, Fields envelope)
    {
        // Without its sequence number, a reply could not be matched to the request.
        var reply = new JsonObject { ["mCommand"] = command, ["mTimestamp"] = envelope.RequiredText("mTimestamp") };
        try
        {
            var data = database.Transact(() => Run(command, envelope));
            data["mError"] = (int)GameError.None;
            reply["mData"] = data;
        }
        catch (Exception refusal) when (refusal is GameRefusal or BadInputException)
        {
            var error = (refusal as GameRefusal)?.Error ?? GameError.BadRequest;
            reply["mData"] = new JsonObject { ["mError"] = (int)error, ["mMessage"] = refusal.Message };
        }

        return new JsonObject { ["responseMsg"] = reply };
    }

    private JsonObject Run(string command, Fields envelope)
    {
        if (envelope.Text("mCommand") != command)
            throw new BadInputException("The envelope names another command than the address.");
        var data = envelope.Object("mData");
        Player Caller() =>
            players.Find(envelope.Text("mPlayerId")) ?? throw new BadInputException("There is no such player.");

        return command switch
        {
            "player-login" => LogIn(data),
            "player-uploading" => Upload(Caller(), data),
            "send-red" => SendPacket(Caller(), (PacketType)data.Count("mValue")),
            "receive-red" => ReceivePacket(WithCash(Caller(), data), data.Text("mId"), data.Text("mRequestId")),
            "exchange" => Exchange(WithCash(Caller(), data), data.Text("mId")),
            "receive-saving-pot" => ReceivePiggyBank(Caller()),
            "role-level-reward" => GrowthLadder(Caller()),
            _ => throw new BadInputException("There is no such command."),
        };
    }

    private JsonObject LogIn(Fields data)
    {
        var id = data.RequiredText("mLoginId");
        var player = players.Find(id) ?? new Player(id) { Hints = economy.FreshHints };

        // The game takes most of the reply as it comes. If it is ahead of its last upload, its level shows that,
        // and the passes cannot be fewer than that level needs.
        var level = Math.Max(player.Level, Math.Min(data.Count("mLevel"), economy.LevelThresholds.Count));
        var leastPasses = level > player.Level ? economy.LevelThresholds[level - 1] : 0;
        player = players.Save(player with
        {
            Name = Given(data.Text("mNickName")) ?? player.Name,
            Level = level,
            Passes = Math.Max(player.Passes, leastPasses),
            Spins = player.LoginDay == calendar.Today ? player.Spins : 0,
            LoginDay = calendar.Today,
        });
        return Profile(player, data.Text("mHeadUrl"));
    }

    /// <summary>
    /// Uploads can come late, twice or out of order, so progress only ever grows. What goes both ways, such as the
    /// hints and the switches, is taken only from an upload newer than any taken before; one without a number is
    /// taken as newest.
    /// </summary>
    private JsonObject Upload(Player player, Fields data)
    {
        var number = data.Whole(UploadNumber);

        // The spins are those of the day on which the upload was made; without that time, of the day of the login.
        // A run that outlasts midnight tells the new day's without a login, which would have started them afresh,
        // and an upload made before midnight may arrive after it.
        var made = data.Whole(SpinsTime, 0, Calendar.LatestTime);
        var spinsDay = made > 0 ? Math.Min(Calendar.DayOf(made), calendar.Today) : player.LoginDay;
        if (spinsDay > player.LoginDay)
            player = player with { Spins = 0, LoginDay = spinsDay };
        var grown = spinsDay < player.LoginDay
            ? Grown(player, data) with { Spins = player.Spins }
            : Grown(player, data);

        // Read whole even when it is late, so that a bad upload is refused whenever it comes.
        var taken = Newest(grown, data) with { LatestUpload = Math.Max(player.LatestUpload, number) };
        players.Save(number == 0 || number > player.LatestUpload ? taken : grown);
        return [];
    }

    private static Player Grown(Player player, Fields data) => player with
    {
        Level = Math.Max(player.Level, data.Count("mPlayerLevel")),
        Passes = Math.Max(player.Passes, data.Count("mPassLevelNum")),
        Puzzle = Math.Max(player.Puzzle, data.Count("mMakeWordLevel")),
        SignIns = Math.Max(player.SignIns, data.Count("mSignInCount")),
        LastSignInTime = Math.Max(player.LastSignInTime, data.Whole("mLastSignInTime", 0, Calendar.LatestTime)),
        Spins = Math.Max(player.Spins, data.Count("mDialPlayNums")),
        GuideDone = player.GuideDone | data.Flag("mIscompleteGuide"),
        RealNameVerified = player.RealNameVerified | data.Flag("mAntiAddictionName"),
    };

    private static Player Newest(Player player, Fields data) => WithCash(player, data) with
    {
        Name = Given(data.Text("mName")) ?? player.Name,
        OpenId = Given(data.Text("mWXCodeId")) ?? player.OpenId,
        Hints = data.Count("mTipsNum", player.Hints),
        PushMuted = data.Flag("mPushSwitch", player.PushMuted),
    };

    private JsonObject SendPacket(Player player, PacketType type)
    {
        var offer = rewards.Grant(player, type);
        var reply = Describe(player, offer.Packet, willSave: economy.PiggyBank.ShareOf(offer.Packet.Amount));
        reply["mFrist"] = offer.IsFirstPass ? 1 : 0;
        reply["mIndex"] = offer.Sector;
        return reply;
    }

    private JsonObject ReceivePacket(Player player, string packetId, string creditId)
    {
        var received = rewards.Receive(player, packetId, creditId);
        return Describe(players.Save(received.Player), received.Packet);
    }

    private JsonObject ReceivePiggyBank(Player player)
    {
        var emptied = players.Save(rewards.EmptyPiggyBank(player));
        var reply = Money(emptied);
        reply["mType"] = (int)PacketType.SavePot;
        reply["mMoney"] = emptied.TakenFromPiggyBank - player.TakenFromPiggyBank;
        return reply;
    }

    /// <summary>The platform has paid the tier already; the game only tells of it, by the tier's number.</summary>
    private JsonObject Exchange(Player player, string tier) =>
        int.TryParse(tier, out var number) && number >= 1 && number <= economy.Withdrawals.Count
            ? Money(players.Save(player))
            : throw new GameRefusal(GameError.NoSuchTier, "There is no such withdrawal tier.");

    private JsonObject GrowthLadder(Player player) => new()
    {
        ["mType"] = (int)PacketType.LevelGrow,
        ["mValue"] = rewards.GrowthLadder(player).ToJsonArray(rung => new JsonObject
        {
            ["mId"] = $"{rung.Packet.Id}",
            ["mPlayerLevel"] = rung.Level,
            ["mMoney"] = rung.Packet.Amount,
            ["mStatus"] = rung.IsClaimed ? 1 : 0,
        }),
    };

    /// <param name="avatar">Handed back as it came: a stored address would name the port of an earlier run.</param>
    private JsonObject Profile(Player player, string avatar)
    {
        var profile = Money(player);
        profile["mPlayerId"] = player.Id;
        profile["mLoginId"] = player.Id;
        profile["mName"] = player.Name;
        profile["mIconUrl"] = avatar;
        profile["mWXCodeId"] = player.OpenId;
        profile["mInviterUid"] = accounts.Find(player.Id)?.InviterId ?? "";
        profile["mPlayerLevel"] = player.Level;
        profile["mPassLevelNum"] = player.Passes;
        profile["mMakeWordLevel"] = player.Puzzle;
        profile["mTipsNum"] = player.Hints;
        profile["mSignInCount"] = player.SignIns;
        profile["mLastSignInTime"] = player.LastSignInTime;
        profile["mDialPlayNums"] = rewards.SpinsToday(player);
        profile["mIscompleteGuide"] = player.GuideDone;
        profile["mPushSwitch"] = player.PushMuted;
        profile["mAntiAddictionName"] = player.RealNameVerified;
        profile[UploadNumber] = player.LatestUpload;

        // Nobody reaches the login without having agreed.
        profile["mIsUserAgreePolicy"] = true;
        return profile;
    }

    private JsonObject Describe(Player player, Packet packet, long willSave = 0)
    {
        var reply = Money(player, willSave);
        reply["mId"] = $"{packet.Id}";
        reply["mType"] = (int)packet.Type;
        reply["mMoney"] = packet.Amount;
        return reply;
    }

    private JsonObject Money(Player player, long willSave = 0)
    {
        var (waiting, receivable) = rewards.PiggyBank(player);
        return new JsonObject
        {
            ["mCurMoney"] = rewards.Cash(player),
            ["mSavingPot"] = waiting + willSave,
            ["mSavePotCanReceive"] = receivable,
        };
    }

    private static Player WithCash(Player player, Fields data) =>
        player with { ReportedCash = data.Whole("mCurMoney", player.ReportedCash) };

    private static string? Given(string text) => text is "" or "null" ? null : text;
}
