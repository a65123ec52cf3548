/*
 * Runs four model players on their own threads against one server, restarts it in the middle of
 * each round, and compares balances once the players have stopped. A ModelPlayer works out the
 * expected outcome of each move from its own record, sends the request through Unreliably, and
 * updates the record only when the transfer should succeed. Transfer keeps the balance, the day's
 * payments and the full list together. At the end that list must match the player's ledger entries
 * one for one, so a repeat that was paid twice shows up as an extra entry.
 */
using System.Text.Json.Nodes;
using Kestro.Server;

namespace Kestro.Tests.Server;

/// <summary>Random play by several callers at once, checked against a model that only adds and subtracts.</summary>
public sealed class BalanceModelTests : ServerUnderTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void BalancesSurviveDuplicatesLostRepliesAndRestarts(int seed)
    {
        var random = new Random(seed);
        // Random may not be shared between threads, so each player gets a seed for its own. The
        // seed fixes the moves drawn, but not how the threads and the restart interleave.
        var players = Enumerable.Range(0, 4)
            .Select(i => new ModelPlayer(NewPlayer($"d{i}"), random.Next(), Clock))
            .ToList();
        for (var round = 0; round < 10; round++)
        {
            var playing = players.Select(player => OnItsOwnThread(() => player.Play(steps: 15))).ToArray();
            // A wait of 0 to 39 ms lets the restart fall at varying points among the requests.
            Thread.Sleep(random.Next(40));
            Restart();
            // Nothing may be compared, and the clock may not move, until all players have stopped.
            // A failed assertion on a player's thread surfaces here.
            Join(playing);

            Assert.Equal(players.Select(p => p.Balance), players.Select(p => Server.Balance(p.Id)));
            // In about half the rounds the day goes on, so daily limits carry over into the next
            // round. When it ends, the server's clock and the models' lists must move together.
            if (random.Next(2) == 0)
                continue;
            PassDays(1);
            players.ForEach(player => player.StartDay());
        }

        foreach (var player in players)
        {
            var entries = Server.Ledger().Where(entry => entry.AccountId == player.Id).ToList();
            Assert.Equal(player.Transfers, entries.Select(entry => (entry.Task, entry.Amount, entry.Balance)));
        }

        // Guards against a run in which no withdrawal ever succeeded.
        Assert.Contains(Server.Ledger(), entry => entry.Amount < 0);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The work blocks on replies and sleeps, so it gets a dedicated thread and does not hold up
    /// the thread pool.
    /// </summary>
    private static Task<T> OnItsOwnThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static T[] Join<T>(Task<T>[] tasks) => Task.WhenAll(tasks).GetAwaiter().GetResult();

    private sealed class ModelPlayer
    {
        private static readonly PacketType[] Types = [.. Economy.Packets.Keys];
        private static readonly string Limit = PlatformRefusal.LimitReached().Code;

        private readonly Caller caller;
        private readonly Random random;
        private readonly TimeProvider clock;
        /// <summary>
        /// Holds one entry per accepted transfer since StartDay, so a mission paid twice today is
        /// listed twice.
        /// </summary>
        private readonly List<string> paidToday = [];
        private long saved;
        private int requests;

        public ModelPlayer(Caller caller, int seed, TimeProvider clock)
        {
            (this.caller, random, this.clock) = (caller, new Random(seed), clock);
            caller.Bind(caller.Id);
        }

        public string Id => caller.Id;
        private static int Spins => Economy.Packets[PacketType.Dial].PerDay;
        private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();
        public long Balance { get; private set; }
        public List<(string Task, long Amount, long Balance)> Transfers { get; } = [];

        public void StartDay() => paidToday.Clear();

        public int Play(int steps)
        {
            // CollectPacket is listed twice and so makes up about half of the moves.
            Action[] moves = [CollectPacket, CollectPacket, CreditOneTimeMission, Withdraw];
            for (var step = 0; step < steps; step++)
                moves[random.Next(moves.Length)]();
            return steps;
        }

        private void CollectPacket()
        {
            var type = Types[random.Next(Types.Length)];

            // The game tells of the day's spins before it asks for the wheel's bonus.
            if (type == PacketType.DialProgress)
                Unreliably(() => caller.Game("player-uploading", new { mDialPlayNums = Spins, mDialPlayTime = Now }));
            var packet = Unreliably(() => caller.Ask(type));
            var (mission, _, _, perDay) = Economy.Packets[type];
            // With a daily limit of 1 and one payment today, 1 < 1 is false and DailyLimit is
            // expected. A first pass is recorded under its own mission and does not count here.
            var isDue = paidToday.Count(paid => paid == mission) < perDay;
            Assert.Equal((long)(isDue ? GameError.None : GameError.DailyLimit), packet.Error());
            // About a quarter of the granted packets are dropped before the credit, which must
            // leave balance and piggy bank as they were.
            if (!isDue || random.Next(4) == 0)
                return;

            var amount = packet.Number("mMoney");
            mission = packet.Number("mFrist") == 1 ? Economy.FirstPassMission : mission;
            var requestId = Transfer(mission, amount, "ok", id => caller.Credit(mission, amount, id));
            var received = Unreliably(() => caller.Receive(packet, requestId));
            saved += Economy.PiggyBank.ShareOf(amount);
            Assert.Equal(Balance, received.Number("mCurMoney"));
            // Savings move from waiting to receivable as days pass, so only their sum can be
            // compared.
            Assert.Equal(saved, received.Number("mSavingPot") + received.Number("mSavePotCanReceive"));
        }

        private void CreditOneTimeMission()
        {
            var day = random.Next(1, Economy.SignInAmounts.Count + 1);
            var (mission, amount) = (Economy.SignInMission(day), random.NextInt64(1, Economy.SignInAmounts[day - 1]));
            Transfer(mission, amount, WasPaid(mission) ? Limit : "ok", id => caller.Credit(mission, amount, id));
        }

        private void Withdraw()
        {
            var (task, cost) = Economy.Withdrawals[random.Next(Economy.Withdrawals.Count)];
            // The limit comes before the cash: a tier already paid expects the limit even when
            // cash is short. A cost equal to the balance is accepted.
            var expected = WasPaid(task) ? Limit : cost > Balance ? PlatformRefusal.NotEnoughCash().Code : "ok";
            Transfer(task, -cost, expected, id => caller.Withdraw(task, id));
        }

        private bool WasPaid(string task) => Transfers.Exists(transfer => transfer.Task == task);

        /// <returns>The request id of the transfer.</returns>
        private string Transfer(string task, long amount, string expected, Func<string, JsonNode> send)
        {
            // The id is fixed before sending, so all repeats carry it, and a repeat of an accepted
            // transfer must again answer "ok". Players count from r0 alike, so ids are unique only
            // within one player.
            var requestId = $"r{requests++}";
            Assert.Equal(expected, Unreliably(() => send(requestId)).Outcome());
            if (expected != "ok")
                return requestId;
            Balance += amount;
            Transfers.Add((task, amount, Balance));
            paidToday.Add(task);
            return requestId;
        }

        /// <summary>Sends the request once, again after losing the reply, or three times at once.</summary>
        private JsonNode Unreliably(Func<JsonNode> send) => random.Next(4) switch
        {
            0 => new[] { UntilAnswered(send), UntilAnswered(send) }[1],
            1 => Join([.. Enumerable.Range(0, 3).Select(_ => OnItsOwnThread(() => UntilAnswered(send)))])[2],
            _ => UntilAnswered(send),
        };

        /// <summary>
        /// A null StatusCode means that no HTTP answer came, as during a restart, and the request
        /// may or may not have taken effect. An error status is not retried and fails the test. The
        /// sleeps add up to about ten seconds before it gives up.
        /// </summary>
        private static JsonNode UntilAnswered(Func<JsonNode> send)
        {
            for (var attempt = 0; ; attempt++)
            {
                try
                {
                    return send();
                }
                catch (HttpRequestException error) when (error.StatusCode is null && attempt < 2000)
                {
                    Thread.Sleep(5);
                }
            }
        }
    }
}
