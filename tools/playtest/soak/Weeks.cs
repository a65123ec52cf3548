using System.Diagnostics;
using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>One seed's player, phone and server, over many days and many runs of the app.</summary>
internal static class Weeks
{
    /// <summary>Far more than a day of the longest sittings takes, at 40 frames a second.</summary>
    public const long FramesADay = 200_000;

    private static readonly int[] Zones = [8, 0, -8];

    /// <summary>Days away after which the packets left unclaimed have expired.</summary>
    private static readonly int PastExpiry = Kestro.Server.Economy.Load().UnclaimedPacketDays + 2;

    /// <summary>Whether the seed's player goes for every packet, so that the day's limits are reached.</summary>
    public static bool IsGreedy(int seed) => seed % 10 == 3;

    /// <param name="count">Takes a <see cref="Figure"/> and what happened.</param>
    public static void Play(int seed, int days, Action<string, string> count)
    {
        using var phone = new Phone(seed) { Width = 270 };
        var (dice, nights) = (new Random(seed), 0);
        phone.Clock.ZoneHours = Zones[seed % Zones.Length];
        Action<string, string> note = (figure, what) =>
            count(figure, $"seed {seed}, day {nights + 1}, {InChina(phone.Clock):HH:mm:ss.fff}: {what}");
        phone.ServerLogged += line => note(Figure.UnhandledErrors, line);
        Func<TimeSpan?> sleep = () => ++nights < days ? Night(dice, phone.Clock) : null;

        SeedState state = ([], [], [], [], [], [0, days * FramesADay], Stopwatch.StartNew(), IsGreedy(seed));
        while (nights < days && !Sitting.IsOverBudget(state))
        {
            Sit(phone, dice, note, sleep, state, isLast: false);
            phone.Clock.Advance(dice.Chance(0.25) ? TimeSpan.FromSeconds(dice.Next(1, 600)) : sleep() ?? default);
        }

        if (!Sitting.IsOverBudget(state))
            Sit(phone, dice, note, sleep, state, isLast: true);
        new MoneyAudit(phone.Server, note).Check(state.Earned, state.Refusals);
    }

    // Each run has its own copy of this assembly, so what outlasts it is held in the standard library's types.
    private static void Sit(
        Phone phone, Random dice, Action<string, string> note, Func<TimeSpan?> sleep, SeedState state, bool isLast)
    {
        try
        {
            phone.Play(game =>
            {
                var sitting = new Sitting(game, dice, note, state);
                if (isLast)
                    sitting.Close();
                else
                    sitting.Play(sleep);
            });
        }
        catch (Exception error)
        {
            note(Figure.UnhandledErrors, $"{error}");
        }
    }

    /// <summary>
    /// The time until the player is back. Some come just before midnight, and some only when packets have expired.
    /// </summary>
    private static TimeSpan Night(Random dice, TimeProvider clock)
    {
        var hour = dice.Chance(0.15) ? TimeSpan.FromDays(1) - TimeSpan.FromSeconds(dice.Next(1, 90))
            : TimeSpan.FromMinutes(dice.Next(24 * 60));
        return TimeSpan.FromDays(dice.Chance(0.03) ? PastExpiry : 1) - InChina(clock).TimeOfDay + hour;
    }

    private static DateTimeOffset InChina(TimeProvider clock) => clock.GetUtcNow().ToOffset(TimeSpan.FromHours(8));
}
