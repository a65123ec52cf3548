/*
 * Plays the puzzle board with drawn strokes and checks levels, passes, hints and the dialogs that
 * answer a miss. Most tests start with StartPlaying, then draw through Finger or the Game helpers
 * and wait on frames until the result shows. Profile.PassLevelNum counts passes while game.Level
 * numbers the board, and the two part ways when a level is skipped. Tests that restart use one
 * Phone for both runs, and AssertOnePassALevel compares the game with the server's saved player.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

/// <summary>
/// The puzzle with its dialog and the real server. What the reward screens then do is their journeys' matter.
/// </summary>
public class PuzzleJourneys
{
    private const string Message = "TipsForm/Custum/Content/Text";
    private const string Confirm = "TipsForm/Custum/ButtonSure";
    private const string Hint = "MakeWordForm/Btn_Tips";

    private static readonly Kestro.Server.Economy Economy = Kestro.Server.Economy.Load();

    /// <summary>The passes with which player level 2 begins.</summary>
    private static readonly int LevelUp = Economy.LevelThresholds[1];

    private static GMUserData Profile => PlayerService.Instance.UserData;
    /// <summary>
    /// Single throws unless the stage holds exactly one line renderer, so this works only while the
    /// board's is the sole one.
    /// </summary>
    private static LineRenderer Ink => Stage.FindAll<LineRenderer>().Single();

    [Fact]
    public void ARightStrokeShowsItsCharacterEarnsAPacketAndSurvivesARestart()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            Assert.False(game.Shows("LoginForm"));

            // Down through the 一 of level 1, which is not the answer that the hint would give.
            Finger.Drag([new(0, 1.4f), new(0.05f, 0), new(0, -1.6f)]);
            // Rounded to tenths, so a first point at 1.43 still counts as 1.4.
            Assert.Equal(new Vector2(0, 1.4f), Vector2.Round(Ink.Points[0].AsVector2() * 10) / 10);
            Assert.Equal("一+十2", Picture(game, Game.Answer));
            Assert.Equal("shí", game.Read("MakeWordForm/Text_Spelling"));

            // While the answer shows, neither the hint button nor a new stroke may act: no ink, no
            // dialog, and after the restart the full number of hints.
            game.Tap(Hint);
            Finger.Drag([new(-1, 1), new(1, 1)]);
            Assert.Empty(Ink.Points);
            Frames.Until(() => game.Level == 2);
            Assert.False(game.Shows("TipsForm") || game.Shows(Game.Answer));
            Assert.True(game.Shows("RedPacketForm"));
        });

        phone.Play(game =>
        {
            game.WaitForLogin();

            Assert.Equal((2, 1, Economy.FreshHints), (game.Level, Profile.PassLevelNum, Profile.MTipsNum));
            Assert.Equal("大+", Picture(game, "MakeWordForm/Image_WordBefore"));
        });
    }

    /// <summary>
    /// Killed this many seconds after the pass that raises the player level is counted (its upload saves the settings
    /// in that frame): at once, before and after the next batch of settings is saved, while the answer shows, and with
    /// the next board; or, without a number, just before the stroke is judged.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(0.7)]
    [InlineData(1.5)]
    [InlineData(2.1)]
    public void AKillAtAnyMomentAfterARightStrokeLeavesTheLevelPassedOnceOrNotAtAll(double? killedAfterThePass)
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            // Stops one pass short, so that the stroke below is the one that raises the player
            // level.
            game.PassLevels(LevelUp - 1);
            game.WaitForTheBoard();
            var stroke = CheckWordService.Instance.CurrentCandidates()[0];
            Finger.Drag([stroke.Start, stroke.End]);
            if (killedAfterThePass is { } seconds)
            {
                // Waits for the count itself, not for a fixed time, so the seconds that follow are
                // measured from the frame in which the pass is seen.
                Frames.Until(() => Profile.PassLevelNum == LevelUp);
                Frames.Pass(seconds);
            }

            game.Kill();
        });

        phone.Play(game =>
        {
            // A stroke that was never judged leaves LevelUp - 1 passes; from the moment the pass
            // is counted, it must survive the kill.
            var passes = killedAfterThePass is null ? LevelUp - 1 : LevelUp;
            game.ResumePlaying();
            AssertOnePassALevel(game, passes);

            // One more pass shows that the restored state can be played on and that the earlier
            // pass isn't added again late. The second after it leaves time for the server's record
            // to follow.
            game.PassLevels(1);
            Frames.Pass(1);
            AssertOnePassALevel(game, passes + 1);
        });
    }

    [Fact]
    public void TheLastMissAllowedOffersASkipThatCountsNoPass() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();

        MissUntilASkipIsOffered(game);
        game.Tap("TipsForm/Custum/ButtonCancal");
        Assert.Equal(1, game.Level);

        // Declining starts the count of misses afresh: the helper again expects the full number
        // before a skip is offered.
        MissUntilASkipIsOffered(game);
        game.Tap(Confirm);
        Assert.Equal((2, 0), (game.Level, Profile.PassLevelNum));
    });

    [Fact]
    public void OfTwoQuickStrokesOnlyTheSecondIsJudged() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();

        // A wrong stroke, followed at once by the right one. Were it judged as well, its dialog
        // would show.
        Finger.Drag([new(-2, -2), new(-1, -1)]);
        game.DrawTheMissingStroke();
        Frames.Until(() => game.Level == 2);

        Assert.False(game.Shows("TipsForm"));
        Assert.Equal(1, Profile.PassLevelNum);
    });

    [Fact]
    public void HintsShowTheFirstAnswerUntilTheyRunOutAndStayAtTheCashCap() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();

        // Runs through the count expected after each hint: with three fresh hints 2, 1, 0. The
        // board doesn't change, so the picture stays the same.
        for (var left = Economy.FreshHints - 1; left >= 0; left--)
        {
            game.Tap(Hint);
            Assert.Equal(("一+二1", left), (Picture(game, "TipsForm/Default/Content/Image"), Profile.MTipsNum));
            game.Tap("TipsForm/Default/ButtonSure");
        }

        // With no hints left the tap opens the replenish form, and the count stays at 0 instead of
        // going below it.
        game.Tap(Hint);
        game.WaitFor("ReplenishTipsForm");
        Assert.Equal(0, Profile.MTipsNum);

        UIChangeEventArgs.Fire(game, UIChangeEvent.HiedRedPacket);
        Frames.Pass(1);
        Assert.True(game.Shows(Hint));
    });

    [Fact]
    public void AMissBreaksTheStreak() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var streak = GameEntry.GmConfig.ContinuousRightCD;
        // One pass short of a streak, so that without the miss the very next pass would complete
        // it.
        game.PassLevels(streak - 1);
        game.DrawAWrongStroke();
        game.Tap(Confirm);

        // Created after the first passes, so that their packets stay out of the list.
        var openings = new Openings();
        game.PassLevels(streak);

        var offers = openings.Of(UIFormId.RedPacketForm).Select(reply => RedPacketFormData.From(reply).Kind);
        // With a streak of 3 this expects three PassLevel packets and then one ContinuousRight. A
        // miss that failed to reset the streak would bring the last one sooner.
        Assert.Equal([.. Enumerable.Repeat(RedPacketType.PassLevel, streak), RedPacketType.ContinuousRight], offers);
    });

    [Fact]
    public void AfterTheLastLevelTheRowsStartOverUnderNewNumbers() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var rows = GameEntry.GmConfig.MaxLevel;
        // InitLevel counts from 0: with 100 rows, 99 starts level 100, and one pass leads to level
        // 101 with the picture of the first row.
        game.Puzzle.InitLevel(rows - 1);

        game.PassLevels(1);

        Assert.Equal((rows + 1, "一+"), (game.Level, Picture(game, "MakeWordForm/Image_WordBefore")));
    });

    [Fact]
    public void ADotAndAStrokeAreJudgedFromWhereTheFingerWentDownToWhereItLifted() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.Puzzle.InitLevel(11);
        var dot = CheckWordService.Instance.CurrentCandidates()[0];

        // Beside the paper, under the prompt, a tap is no answer and costs no miss.
        Finger.Tap(Finger.CenterOf(game.WaitFor("MakeWordForm/Prompt")));
        // Waits past the time after which a stroke is judged, so a tap wrongly taken as an answer
        // would have shown its dialog by now.
        Frames.Pass(GameEntry.GmConfig.ConfirmTime + 1);
        Assert.Empty(game.Puzzle.DragPoints);
        Assert.False(game.Shows(Message));

        // A tap on the dot of 广, which the bare 厂 lacks.
        var tap = (dot.Start + dot.End) / 2;
        Finger.Tap(tap);
        Assert.NotEmpty(Ink.Points);
        // A dot is kept as two equal points, the place of the press and that of the lift.
        AssertNear([tap, tap], game.Puzzle.DragPoints);
        Assert.Equal("厂+广1", Picture(game, Game.Answer));

        game.WaitUntilGone(Game.Answer);
        game.DismissPopups();
        var stroke = CheckWordService.Instance.CurrentCandidates()[0];
        // 41 samples make 40 equal steps, with the stroke's exact ends as first and last. Several
        // samples share a frame below, so a board that looked once a frame could miss those ends.
        var samples = Enumerable.Range(0, 41).Select(i => Vector2.Lerp(stroke.Start, stroke.End, i / 40f)).ToArray();
        Finger.Drag(samples, samplesPerFrame: 3);
        AssertNear([stroke.Start, stroke.End], [game.Puzzle.DragPoints[0], game.Puzzle.DragPoints[^1]]);
        game.WaitFor(Game.Answer);
    });

    /// <summary>On the game and on the server, every level behind the player was passed once, and is counted once.</summary>
    private static void AssertOnePassALevel(Game game, int passes)
    {
        var server = game.Server.SavedPlayer(Profile.LoginId!)!;
        // Holds only near the first threshold; passes that reach level 3 would need another case.
        var playerLevel = passes < LevelUp ? 1 : 2;
        Assert.Equal((passes, passes + 1, playerLevel), (Profile.PassLevelNum, game.Level, Profile.PlayerLevel));
        Assert.Equal((passes, passes + 1, playerLevel), (server.Passes, server.Puzzle, server.Level));
    }

    /// <summary>Within a tenth of a pixel.</summary>
    private static void AssertNear(Vector2[] expected, IReadOnlyList<Vector2> actual)
    {
        // The counts are compared first because Zip stops at the shorter list and would let
        // missing points pass.
        var near = expected.Length == actual.Count
            && expected.Zip(actual).All(pair => Vector2.Distance(pair.First, pair.Second) < 5e-4f);
        Assert.True(near, $"{string.Join(' ', expected)} != {string.Join(' ', actual)}");
    }

    private static string? Picture(Game game, string path) => game.WaitFor(path).Require<Image>().Sprite?.Name;

    private static void MissUntilASkipIsOffered(Game game)
    {
        // With a limit of 3, two misses are answered as wrong and the third offers the skip. The
        // miss count must be at zero on entry, and the offer is left open for the caller to
        // answer.
        for (var miss = 1; miss < GameEntry.GmConfig.WrongTimeSkipLevel; miss++)
        {
            game.DrawAWrongStroke();
            Assert.Equal("回答错误", game.Read(Message));
            game.Tap(Confirm);
        }

        game.DrawAWrongStroke();
        Assert.Equal("是否跳过?", game.Read(Message));
    }
}
