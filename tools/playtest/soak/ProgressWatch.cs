using Kestro.Headless;
using Kestro.Server;

namespace Kestro.Playtest;

/// <summary>
/// Reads the player's progress in every frame, and holds what the next login brings against it: each fact must have a
/// value that it had in the moments before the stop, a spin that was paid stays counted, and no pass outgrows the
/// levels passed. A log-out clears the profile on purpose, so nothing is expected after one.
/// </summary>
internal sealed class ProgressWatch
{
    private const string SkippedLevels = "levels skipped";
    private const string SignIns = "sign-ins";

    private readonly Game game;
    private readonly Action<string, string> note;

    /// <summary>The least and most that each fact may be after a restart. It outlasts the run.</summary>
    private readonly Dictionary<string, (long Least, long Most)> expected;

    private readonly Queue<(double Until, Fact[] Facts)> lastSecond = new();

    /// <summary>The spins and sign-ins counted by the packets that they earned: no restart may count fewer.</summary>
    private readonly Dictionary<string, long> paidFor = [];

    private readonly Economy economy = Economy.Load();

    /// <summary>Null until the profile has been read after the login.</summary>
    private string? spins;

    /// <summary>The most levels that the run has seen skipped. A pass lowers it until its step is made.</summary>
    private long mostSkipped = long.MinValue;

    public ProgressWatch(Game game, Dictionary<string, (long, long)> expected, Action<string, string> note)
    {
        (this.game, this.expected, this.note) = (game, expected, note);
        Frames.Passing += frame => Look(heldFor: frame.TotalSeconds);
    }

    private static GMUserData Profile => Hotfix.PlayerService.Instance.UserData;

    /// <summary>
    /// Call at the stop. A run that never got through the login leaves what was expected of it to the next.
    /// </summary>
    public void Remember(bool killed)
    {
        Look(heldFor: 0);
        if (Device.QuitRequested)
            expected.Clear();
        if (spins is null || Device.QuitRequested)
            return;

        var moments = killed ? lastSecond : lastSecond.TakeLast(1);
        expected.Clear();
        foreach (var values in moments.SelectMany(moment => moment.Facts).GroupBy(fact => fact.Name))
        {
            var most = values.First().OnlyGrows ? long.MaxValue : values.Max(fact => fact.Value);
            expected[values.Key] = (values.Min(fact => fact.Value), most);
        }

        foreach (var (name, count) in paidFor)
            expected[PaidFor(name)] = (count, long.MaxValue);
    }

    /// <summary>
    /// Call when the player has earned a packet: the spin or the sign-in that it pays for is the player's, and counts.
    /// </summary>
    public void Paid(PacketType type, string packet)
    {
        if (spins is null)
            return;
        if (type == PacketType.Dial)
            paidFor[SpinsOfTheDay] = Profile.DialPlayNums;
        if (type == PacketType.Sign
            && game.Server.Packets(Profile.LoginId!).FirstOrDefault(it => $"{it.Id}" == packet) is { } signIn)
            paidFor[SignIns] = Math.Max(paidFor.GetValueOrDefault(SignIns), signIn.Step);
    }

    /// <summary>
    /// The wheel's count starts again on a new day, at the login or when the wheel next counts on it in a run that
    /// outlasts midnight, and is then another fact.
    /// </summary>
    private static string SpinsOfTheDay
    {
        get
        {
            var dayStarted = long.Parse(GameEntryBase.Setting.GetString(Hotfix.Constant.DataKey.IsNewDay));
            return $"spins of {GMTimeUtils.GetDateTimeM(dayStarted):yyyy-MM-dd}";
        }
    }

    private static string PaidFor(string fact) => $"{fact}, paid";

    /// <param name="heldFor">The time until the next frame runs, which is long while the window is minimised.</param>
    private void Look(double heldFor)
    {
        if (spins is null && !game.Shows("MakeWordForm"))
            return;
        if (spins is null)
            CheckAfterLogin();
        lastSecond.Enqueue((Time.RealNow + heldFor, Read()));
        while (lastSecond.Peek().Until < Time.RealNow - 1)
            lastSecond.Dequeue();
    }

    private void CheckAfterLogin()
    {
        spins = SpinsOfTheDay;
        if (expected.Count > 0)
            note(Figure.RestartChecks, $"puzzle {Profile.MakeWordLevel}");
        foreach (var (name, value, _) in Read())
        {
            // The skipped levels are held against the passes below.
            if (name != SkippedLevels && expected.TryGetValue(name, out var range)
                && (value < range.Least || value > range.Most))
                note(Figure.ProgressLost, $"{name} is {value}, and was {range.Least} before the stop");
            if (expected.TryGetValue(PaidFor(name), out var paid) && value < paid.Least)
                note(Figure.ProgressAhead, $"{name} is {value}, where {paid.Least} had been paid for");
        }

        CheckPassesAgainstLevels();
    }

    /// <summary>
    /// Every pass moves the puzzle on, and skipping a level moves it on without one; so the levels behind the puzzle,
    /// less those known to have been skipped, bound the passes, and the passes bound the player level. Passes ahead
    /// are counted once, when they are found.
    /// </summary>
    private void CheckPassesAgainstLevels()
    {
        var skipped = expected.TryGetValue(SkippedLevels, out var range) ? range.Least : 0;
        var (puzzle, passes, level) = (Profile.MakeWordLevel, Profile.PassLevelNum, Profile.PlayerLevel);
        var passed = puzzle - 1 - skipped;
        if (passes > passed)
            note(Figure.ProgressAhead, $"{passes} passes at puzzle {puzzle}, {passes - passed} more than were made");
        if (level > LevelAfter(passes))
            note(Figure.ProgressAhead, $"player level {level}, where {passes} passes make {LevelAfter(passes)}");
    }

    private int LevelAfter(long passes) => Math.Max(1, economy.LevelThresholds.Count(least => least <= passes));

    private Fact[] Read() =>
    [
        new("account", long.Parse(Profile.LoginId!)),
        new("puzzle", Profile.MakeWordLevel, OnlyGrows: true),
        new("passes", Profile.PassLevelNum, OnlyGrows: true),
        new(SkippedLevels, mostSkipped = Math.Max(mostSkipped, Profile.MakeWordLevel - 1 - Profile.PassLevelNum),
            OnlyGrows: true),
        new("player level", Profile.PlayerLevel, OnlyGrows: true),
        new(SignIns, Profile.SignInDay, OnlyGrows: true),
        new("last sign-in", Profile.LastSignInTime, OnlyGrows: true),
        new(SpinsOfTheDay, Profile.DialPlayNums, OnlyGrows: true),
        new("hints", Profile.MTipsNum),
        new("bound", Profile.IsHadWxCode ? 1 : 0, OnlyGrows: true),
        new("real name", Profile.AntiAddictionName ? 1 : 0),
        new("notices off", Profile.PushSwitch ? 1 : 0),
        new("music off", GameEntryBase.Setting.GetInt("Setting.MusicMuted")),
        new("sound off", GameEntryBase.Setting.GetInt("Setting.SoundMuted")),
    ];

    /// <param name="OnlyGrows">
    /// More is no loss: the server may have counted something that the game never heard of.
    /// </param>
    private readonly record struct Fact(string Name, long Value, bool OnlyGrows = false);
}
