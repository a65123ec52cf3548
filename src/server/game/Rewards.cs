namespace Kestro.Server;

/// <summary>
/// Which packets a player gets, and what receiving them does. The game credits a packet on the platform first and
/// receives it here afterwards, and may be stopped in between; so for what is paid only once, the ledger counts too.
/// </summary>
internal sealed class Rewards(Economy economy, Packets packets, Ledger ledger, Calendar calendar, Random random)
{
    public long Cash(Player player) => ledger.Balance(player.Id) ?? player.ReportedCash;

    /// <summary>The spins that the player has used today: as the game last told, or as their packets count.</summary>
    public int SpinsToday(Player player) => Math.Max(
        player.LoginDay == calendar.Today ? player.Spins : 0, packets.ReceivedToday(player, PacketType.Dial));

    public Offer Grant(Player player, PacketType type)
    {
        if (type == PacketType.Sign)
            return new Offer(GrantSignIn(player));
        if (!economy.Packets.TryGetValue(type, out var rule))
            throw new BadInputException("Packets of this type are not sent on request.");
        var cash = Cash(player);
        if (cash >= economy.CashCap)
            throw new GameRefusal(GameError.CashCapReached, "The player's cash is at the cap.");
        RequireUnderDailyLimit(player, type);

        // The wheel's bonus is for the day's spins, of which yesterday's count for nothing.
        if (type == PacketType.DialProgress && SpinsToday(player) < economy.Packets[PacketType.Dial].PerDay)
            throw new GameRefusal(GameError.NotEarned, "The player has not used today's spins.");
        if (type == PacketType.PassLevel && !HasHadPassPacket(player))
            return new Offer(packets.Grant(player, type, economy.FirstPassAmount), IsFirstPass: true);
        var (sector, least, most) = type == PacketType.Dial ? SpinWheel() : (0, rule.Least, rule.Most);
        var amount = economy.Shrink(random.NextInt64(least, most + 1), cash);
        return new Offer(packets.Grant(player, type, amount), Sector: sector);
    }

    /// <summary>
    /// Receiving a packet again succeeds and changes nothing. Where the platform is in use, a packet is received only
    /// with its credit. Such a packet counts on the day of its credit, whose limit the platform has held already:
    /// received after midnight, or days later, even after it expired, it is refused nothing and takes nothing from the
    /// day's own packets.
    /// </summary>
    /// <param name="creditId">The request id of the packet's credit; unused where the platform is not.</param>
    public (Player Player, Packet Packet) Receive(Player player, string packetId, string creditId)
    {
        var packet = packets.Find(packetId) ?? throw NoSuchPacket();
        if (packet.PlayerId != player.Id)
            throw new GameRefusal(GameError.NotYours, "The packet is another player's.");
        var credit = UsesPlatform(player) ? CreditFor(packet, creditId) : null;
        if (packet.IsReceived)
            return (player, packet);
        if (credit is null && packets.HasExpired(packet))
            throw NoSuchPacket();
        if (packet.Type == PacketType.LevelGrow && !HasEarnedGrowth(player, packet))
            throw new GameRefusal(GameError.NotEarned, "The player has not reached that level.");
        if (credit is null)
            RequireUnderDailyLimit(player, packet.Type);

        var day = credit is null ? calendar.Today : Calendar.DayOf(credit.Time);
        packets.MarkReceived(packet, economy.PiggyBank.ShareOf(packet.Amount), day, credit?.Id);

        // The game's upload may have counted this sign-in already.
        var isNewSignIn = packet.Type == PacketType.Sign && packet.Step > player.SignIns;
        return (isNewSignIn ? player with { SignIns = packet.Step, LastSignInTime = calendar.Now } : player, packet);
    }

    public IEnumerable<(int Level, Packet Packet, bool IsClaimed)> GrowthLadder(Player player) =>
        economy.Growth.Select((tier, i) =>
        {
            var packet = packets.GrantOnce(player, PacketType.LevelGrow, i + 1, tier.Amount);
            return (tier.Level, packet, packet.IsReceived || IsGrowthPaid(packet));
        });

    /// <summary>What is saved today can be received from tomorrow, and no more in a day than the cap.</summary>
    public (long Waiting, long Receivable) PiggyBank(Player player)
    {
        var taken = Math.Max(player.TakenFromPiggyBank, ledger.Total(player.Id, Economy.PiggyBankMission));
        var ripe = packets.SavedBy(player, calendar.Today - 1) - taken;
        var leftToday = economy.PiggyBank.MostPerDay - TakenToday(player);
        var receivable = Math.Max(0, Math.Min(ripe, leftToday));
        return (Math.Max(0, packets.SavedBy(player, long.MaxValue) - taken - receivable), receivable);
    }

    /// <summary>
    /// Takes out exactly what the platform paid, since more may have ripened after the game last heard: with no new
    /// credit, nothing. Where the platform is not in use, takes what is receivable.
    /// </summary>
    public Player EmptyPiggyBank(Player player)
    {
        if (UsesPlatform(player))
        {
            var paid = ledger.Total(player.Id, Economy.PiggyBankMission);
            return player with { TakenFromPiggyBank = Math.Max(player.TakenFromPiggyBank, paid) };
        }

        var amount = PiggyBank(player).Receivable;
        return player with
        {
            TakenFromPiggyBank = player.TakenFromPiggyBank + amount,
            PiggyBankDay = calendar.Today,
            TakenOnPiggyBankDay = TakenToday(player) + amount,
        };
    }

    // The sign-in screen asks whenever it opens, so this refusal is one that the player is not shown.
    private Packet GrantSignIn(Player player)
    {
        if (player.SignIns >= economy.SignInAmounts.Count || Calendar.DayOf(player.LastSignInTime) >= calendar.Today)
            throw new GameRefusal(GameError.NoneLeft, "No sign-in is due.");
        return packets.GrantOnce(player, PacketType.Sign, player.SignIns + 1, economy.SignInAmounts[player.SignIns]);
    }

    /// <summary>Where the platform is not in use, as in the editor, the cash that the game reports stands in.</summary>
    private bool UsesPlatform(Player player) => ledger.Balance(player.Id) is not null;

    /// <summary>
    /// The credit of the request id, if it is one of the player's, under the packet's mission and of its amount, and
    /// has paid no other packet. Two packets alike in all three are paid alike, so either may take it, but only one.
    /// </summary>
    private LedgerEntry CreditFor(Packet packet, string creditId)
    {
        var credit = (creditId == "" ? null : ledger.Find(packet.PlayerId, creditId))
            ?? throw new GameRefusal(GameError.NotPaid, "The player has no credit of that request id.");
        if (credit.Amount != packet.Amount || !economy.MissionsFor(packet.Type, packet.Step).Contains(credit.Task))
        {
            throw new GameRefusal(
                GameError.NotPaid, $"The credit was made for another packet: {credit.Amount} under {credit.Task}.");
        }

        if (packets.PaidBy(credit.Id) is { } paid && paid.Id != packet.Id)
            throw new GameRefusal(GameError.NotPaid, $"The credit has paid packet {paid.Id} already.");
        return credit;
    }

    private long TakenToday(Player player)
    {
        if (UsesPlatform(player))
            return ledger.TotalOn(player.Id, Economy.PiggyBankMission, calendar.Today);
        return player.PiggyBankDay == calendar.Today ? player.TakenOnPiggyBankDay : 0;
    }

    private static GameRefusal NoSuchPacket() => new(GameError.NoSuchPacket, "There is no such packet.");

    private void RequireUnderDailyLimit(Player player, PacketType type)
    {
        if (economy.Packets.TryGetValue(type, out var rule) && packets.ReceivedToday(player, type) >= rule.PerDay)
            throw new GameRefusal(GameError.DailyLimit, "The player has had all of today's packets of this type.");
    }

    private bool HasHadPassPacket(Player player) =>
        packets.HasReceived(player, PacketType.PassLevel) || ledger.Has(player.Id, Economy.FirstPassMission);

    private bool HasEarnedGrowth(Player player, Packet packet) =>
        player.Level >= economy.Growth[packet.Step - 1].Level || IsGrowthPaid(packet);

    private bool IsGrowthPaid(Packet packet) => ledger.Has(packet.PlayerId, Economy.GrowthMission(packet.Step));

    private (int Sector, long Least, long Most) SpinWheel()
    {
        var left = random.Next(economy.Wheel.Sum(sector => sector.Weight));
        var index = economy.Wheel.TakeWhile(sector => (left -= sector.Weight) >= 0).Count();
        return (index + 1, economy.Wheel[index].Least, economy.Wheel[index].Most);
    }

    /// <param name="Sector">Where the wheel stops, from 1; 0 for other packets.</param>
    public sealed record Offer(Packet Packet, bool IsFirstPass = false, int Sector = 0);
}
