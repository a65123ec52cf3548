/*
 * Plays through screens such as settings, play-time notices, friend invitations and contribution
 * records as a user would, by tapping, typing and reading what is shown. Most tests start a game
 * with Phone.PlayOnce, log in as a visitor, set up friends or server replies, and only then open
 * the form, since the form shows the state it finds. Names, NameIn and Rows are shared by the
 * friend list tests: friends are numbered from 0, and a row is matched to its friend by that
 * number.
 */
namespace Kestro.Tests.Dormant;

using Kestro.Hotfix;

public class DormantScreenTests
{
    private const string FriendList = "ShareForm/Scroll View";

    [Fact]
    public void EveryScreenOpensByItsIdOnTopOfTheGameAndClosesAgain() => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();
        var forms = new HashSet<string>();

        game.VisitDormantScreens(view =>
        {
            // One form can have several views, named with the form's name before the first dash.
            // The set therefore counts forms, not views.
            var form = view.Split('-')[0];
            Assert.True(game.CanTap(form), view);
            forms.Add(form);
        });

        Assert.Equal(7, forms.Count);
        // Checked after the whole visit, so a form that one view left open behind another is
        // caught as well.
        Assert.DoesNotContain(forms, game.Shows);
    });

    [Fact]
    public void TheSwitchesShowAndChangeTheStoredSettings() => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();
        var form = game.Open(UIFormId.SettingForm);
        (string, float) on = ("GRZX_anniu_02", 32.5f), off = ("GRZX_anniu_01", -32.5f);
        Assert.Equal([on, on, off], Knobs());

        // Two switches move in opposite directions, which shows that a tap flips the stored value
        // instead of setting a fixed one.
        game.Tap("SettingItem (1)/OnOffButton");
        game.Tap("SettingItem (3)/OnOffButton");
        Assert.Equal([off, on, on], Knobs());
        // The first switch governs both Sound and UISound, so turning it off mutes the two
        // together. Music was off at the start and is now audible.
        Assert.Equal([true, true, false], new[] { "Sound", "UISound", "Music" }.Select(GameEntryBase.Sound.IsMuted));

        game.Tap("SettingItem (2)/OnOffButton");
        game.Tap("SettingForm/CloseButton");
        game.WaitUntilGone("SettingForm");
        game.Open(UIFormId.SettingForm);
        // After closing and reopening, the knobs must come from the stored settings, including the
        // second switch changed last.
        Assert.Equal([off, off, on], Knobs());

        IEnumerable<(string, float)> Knobs()
        {
            // A knob is judged by its sprite and its X together, so time passes first to let it
            // reach the end position of 32.5 or -32.5.
            Frames.Pass(0.3);
            return form.GetAllBelow<Image>().Where(image => image.Owner.Name == "Image2")
                .Select(knob => (knob.Sprite!.Name, knob.Owner.LocalPosition.X));
        }
    });

    [Fact]
    public void ThePlayTimeNoticesLeadToRegistrationOrOutOfTheGame() => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();
        game.Open(UIFormId.AntiAddictionTimeForm);
        game.Tap("AntiAddictionTimeForm/Button2");
        game.Type("AntiAddictionRealNameForm/CardInputField", "1234");
        var number = game.WaitFor("CardInputField").Require<InputField>();
        game.Tap("AntiAddictionRealNameForm/Button1");
        // Confirming "1234" leaves the text in place, so the player can correct it. Closing the
        // form is what empties the field.
        Assert.Equal("1234", number.Value);
        game.Tap("AntiAddictionRealNameForm/CloseButton");
        Assert.Equal("", number.Value);

        // The three events run on one open notice, so their order counts: the first keeps the
        // offer to register, the second takes the offer away, and the third closes the notice.
        Assert.Equal((true, true), After(AntiAddictionEventType.RealName));
        Assert.Equal((true, false), After(AntiAddictionEventType.RealNameSuccessIsChild));
        Assert.Equal((false, false), After(AntiAddictionEventType.RealNameSuccess));
        // With the forms gone, no handler may remain subscribed; a leftover one would still react
        // to later events.
        Assert.Equal(0, HotfixGameEntry.Event.Count(AntiAddictionEventArgs.EventId));

        game.Open(UIFormId.AntiAddictionTimeLimitForm);
        game.Tap("AntiAddictionTimeLimitForm/Button1");
        Assert.True(Device.QuitRequested);

        (bool Notice, bool Offer) After(AntiAddictionEventType type)
        {
            GMNotification.Fire(game, new AntiAddictionEventArgs(type));
            // The event's effect on the forms is not read at once but two frames after firing.
            Frames.Step(2);
            return (game.Shows("AntiAddictionTimeForm"), game.Shows("AntiAddictionTimeForm/Button2"));
        }
    });

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(4, 3, 1)]
    public void ThreeFriendsArePicturedAndTheRestListed(int friends, int pictures, int rows) => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();
        game.InviteFriends(Names(friends));
        var form = game.Open(UIFormId.ShareForm);

        var seats = form.GetAllBelow<Image>().Where(image => image.Owner.Name == "RawImage");
        Assert.Equal(pictures, seats.Count(image => image.Enabled));
        // The first three friends take the picture seats and the others become rows. With 4
        // friends, 好友0 to 好友2 are pictured and 好友3 is the single row.
        Assert.Equal(Names(friends).TakeLast(rows), Rows(game).Select(NameIn));
    });

    [Fact]
    public void RecycledRowsShowTheirOwnFriend() => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();
        game.InviteFriends(Names(20));
        var page = (ShareForm)game.Open(UIFormId.ShareForm).Require<Kestro.HotfixGuiForm>().HotfixInstance!;
        var list = game.WaitFor(FriendList).Require<UI.ScrollList>();
        // The list exists from the start but cannot be tapped until the button has opened it.
        Assert.False(game.CanTap(FriendList));
        game.Tap("ShareForm/MoreFriendBtn");
        Frames.Pass(0.5);
        Assert.True(game.CanTap(FriendList));

        list.BackBottom();
        // At the bottom, record 0 has no widget. Changing it must not write its text into a
        // visible row that belongs to another record.
        page.AddRecordItem(0, 1, null, "out of view");
        AssertRowsFit();
        // Restores the expected name with the picture still null, because record 0 comes into view
        // again after BackTop.
        page.AddRecordItem(0, 1, null, Names(20)[3]);
        list.SetCutContentPosition(new Vector2(0, 300));
        list.RefreshViewItem();
        AssertRowsFit();
        list.BackTop();
        AssertRowsFit();
        // The first record was given no picture, and must not show the one that its widget had before.
        Assert.Equal(["0"], Rows(game).Where(row => !row.Require<Image>("Image").Enabled).Select(row => row.Name));

        void AssertRowsFit()
        {
            Frames.Pass(0.2);
            // Assert.All passes on an empty list, so emptiness is ruled out first. A row is named
            // after its record's index, and record 0 is friend 3, as three friends are pictured
            // above.
            Assert.NotEmpty(Rows(game));
            Assert.All(Rows(game), row => Assert.Equal($"好友{int.Parse(row.Name) + 3}", NameIn(row)));
        }
    });

    [Fact]
    public void AnEmptyTeamMapAndAnIdThatIsNoNumberAreShownAllTheSame() => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        game.LogInAsVisitor();
        game.InviteFriends();
        PlayerService.Instance.SectInfoData!.getApprenticeMap!.Clear();
        // These ids cannot be parsed as numbers, and the cleared map offers no other source, so
        // the names shown must come from this reply.
        var users = Names(4).Select(name => new { getUserId = $"id of {name}", getName = name });
        wire.AnswerNext("getSpecificUsersInfo", new { status = 1, getSpecificUserInfos = users });

        game.Open(UIFormId.ShareForm);

        Assert.Equal("好友3", NameIn(Assert.Single(Rows(game))));
    });

    [Fact]
    public void AMissingLinkIsFetchedAndTheFailureOffersARetry() => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        game.LogInAsVisitor();
        game.Open(UIFormId.ShareForm);
        // Cleared once the form is open, so that the tap itself has to ask for a link.
        PlayerService.Instance.ShareUrl = "";
        wire.RefuseNext("genShareUrl", "-1", "busy");

        game.Tap("ShareForm/InvitationBtn");
        Assert.Equal("信息获取失败，请重试", game.Read("TipsForm/Custum/Content"));
        // Just one request is refused. Confirming the tip repeats it, and the second attempt goes
        // on to the photo form.
        game.Tap("TipsForm/Custum/ButtonSure");

        game.WaitFor("SavePhotoForm");
        Assert.NotEmpty(PlayerService.Instance.ShareUrl);
    });

    [Fact]
    public void ContributionsAreFivePagesAtEveryOpening() => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();
        game.Open(UIFormId.ShareForm);
        game.Tap("ShareForm/ExplainBtn");
        game.Tap("RuleDescribleForm/Btn_Close");
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap("ShareForm/DevoteBtn");
            // Page 1 is the lower end, so this tap changes nothing. It also proves the reset on
            // reopening: had the form kept page 5, the text would now read 4/5.
            game.Tap("ContributeRecordForm/PreviousPageBtn");
            Assert.Equal(("1/5", "2020.12.12 == 0", 6), Page());
            // Four taps reach page 5 and the fifth must stay there. Four pages of 6 cover records
            // 0 to 23, so the last starts at 24 and holds 2.
            for (var tap = 0; tap < 5; tap++)
                game.Tap("ContributeRecordForm/NextPageBtn");
            Assert.Equal(("5/5", "2020.12.12 == 24", 2), Page());
            game.Tap("ContributeRecordForm/Btn_Close");
        }

        (string, string, int) Page() => (
            game.Read("ContributeRecordForm/BtnBlue2"),
            game.Read("ContributeRecordForm/Content"),
            game.WaitFor("ContributeRecordForm/Content").Children.Count(row => row.Active));
    });

    [Theory]
    [InlineData(UIFormId.ShareForm, "TixianBtn", "GetCashForm")]
    [InlineData(UIFormId.ContributeRecordForm, "TixianjiluBtn", "GetCashRecordForm")]
    public void TheWithdrawalScreensOpenOverTheInvitationScreens(UIFormId form, string button, string opened) =>
        Phone.PlayOnce(game =>
        {
            game.LogInAsVisitor();
            game.Open(form);

            game.Tap($"{form}/{button}");
            game.WaitFor(opened);
            Frames.Pass(0.5);

            Assert.True(game.CanTap(opened));
        });

    [Fact]
    public void ASignInCellShowsWhatItIsTold() => Fresh.Run(() =>
    {
        var day = Ui.Build("""
            <Toggle name="Day" isOn="true" mark="Seal"><Node name="Seal" /><Node name="Time"><Text /></Node></Toggle>
            """).Require("Day");
        var cell = new SigninFormItem(day, 7);
        Finger.Tap(Vector2.Zero);
        // The toggle is built switched on with Seal as its mark, yet the cell shows no seal until
        // it is told that the day is signed.
        Assert.Equal(("7", false), (day.Require<Text>("Time/Text").Value, day.Require("Seal").Active));

        // Starts with the value already in force, then goes both ways, so that setting the same
        // state again is covered.
        foreach (var isSigned in new[] { false, true, false })
        {
            cell.IsSign = isSigned;
            Assert.Equal(isSigned, day.Require("Seal").Active);
        }
    });

    private static string[] Names(int count) => [.. Enumerable.Range(0, count).Select(number => $"好友{number}")];

    private static string NameIn(SceneObject row) => row.Require<Text>("Text").Value;

    /// <summary>
    /// Inactive children are widgets without a record at the moment and do not count as rows. The
    /// order is that of the children.
    /// </summary>
    private static List<SceneObject> Rows(Game game) =>
        [.. game.WaitFor($"{FriendList}/Content").Children.Where(row => row.Active)];
}
