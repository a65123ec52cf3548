/*
 * Exercises helpers of the logic module: pooled events, dictionary extensions, effect playback and
 * the disabling of buttons. The event and effect tests build their state inside Fresh.Run and
 * advance it with Frames, so their results depend on how much time has been stepped. The button
 * test needs a running game through Phone.PlayOnce, because it taps the screen and reads colours
 * back from it. The dictionary tests need neither.
 */
namespace Kestro.Tests.Dormant;

using Kestro.Hotfix;

public class LogicExtensionTests
{
    [Fact]
    public void APooledEventCarriesWhatItWasLastCreatedWith() => Fresh.Run(() =>
    {
        LogicNetRig.Start();
        // The text is built while the event is being handled, because the one args object is
        // refilled for the second event; read afterwards, both entries would show the last
        // content.
        var heard = new List<(DropEventArgs Args, string Text)>();
        Hotfix.GMNotification.AddNotification(DropEventArgs.EventId, (_, e) => Hear((DropEventArgs)e));

        Hotfix.GMNotification.Fire(heard, DropEventArgs.Create(DropEventType.TouchProp, "coin"));
        Frames.Step(2);
        // No user data is given here, so the expected "Hide " with nothing behind it proves that
        // "coin" was cleared.
        Hotfix.GMNotification.Fire(heard, DropEventArgs.Create(DropEventType.Hide));
        Frames.Step(2);

        Assert.Equal(["TouchProp coin", "Hide "], heard.Select(drop => drop.Text));
        Assert.Same(heard[0].Args, heard[1].Args);

        void Hear(DropEventArgs drop) => heard.Add((drop, $"{drop.EventType} {drop.UserData}"));
    });

    [Fact]
    public void TotalsGrowAndKeepTheirOwnCopyOfARecord()
    {
        var (counts, large) = (new Dictionary<EnumPart, int>(), new Dictionary<int, BigNum>());
        counts.AddExt(EnumPart.Head, 3);
        counts.AddExt(EnumPart.Head, 4);
        large.AddExt(1, new BigNum(1, 10));
        large.AddExt(1, new BigNum(1, 3));
        // 3 + 4 gives 7, while adding (1, 3) to (1, 10) leaves a total that still compares equal
        // to (1, 10).
        Assert.Equal((7, new BigNum(1, 10)), (counts[EnumPart.Head], large[1]));

        var (records, first) = (new Dictionary<int, PropertyInfo>(), new PropertyInfo(5, 3));
        records.AddExt(first);
        records.AddExt(new PropertyInfo(5, 2));
        records.AddExt(new PropertyInfo(5, 9) { SymbolType = 1 });
        // The total is 3 + 2 = 5, as the 9 with another SymbolType is not added. The first record
        // still holds 3, so the dictionary added to a copy of it.
        Assert.Equal<(BigNum, int, BigNum)>((3, 5, 5), (first.Value, records[5].Id, records[5].Value));
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(2, "ab")]
    [InlineData(9, "abc")]
    public void AVisitStopsAtItsLimit(int maxCount, string expected)
    {
        // A limit of -1 visits nothing, 2 stops after "ab", and 9 is more than the three entries
        // there are, so the visit ends with them.
        var visited = "";
        "abc".ToDictionary(letter => (int)letter).ForeachValue(letter => visited += letter, maxCount);
        Assert.Equal(expected, visited);
    }

    [Fact]
    public void AnEffectFollowsItsCanvasAndHidesAfterItsLongestSystem() => Fresh.Run(() =>
    {
        var form = Ui.Build("""
            <Canvas name="Form" sortingOrder="100">
              <Particles name="Burst" duration="0.5" active="false">
                <Particles name="Sparks" duration="2" />
                <Particles name="Unused" duration="9" active="false" />
              </Particles>
              <Node name="Plain" active="false" />
            </Canvas>
            """).Require("Form");
        // Plain has no particle system, so playing an effect on it must leave it inactive.
        form.Require("Plain").PlayFx(5, autoHide: false);
        Assert.False(form.Require("Plain").Active);

        // The second round replays the effect after it was hidden, and with another canvas order.
        foreach (var order in new[] { 200, 300 })
        {
            form.Require("Burst").PlayFx(5, autoHide: true);
            Frames.Pass(0.5);
            form.Require<Canvas>().SortingOrder = order;
            // 1.9 seconds have now passed, just short of the 2 of Sparks; 0.2 more go beyond it.
            // Neither the 0.5 of Burst nor the 9 of the inactive Unused decides when the effect
            // hides.
            Frames.Pass(1.4);
            // The order was changed after playback began, so 200 + 5 = 205 shows that the offset
            // is applied to the canvas's current order.
            Assert.Equal(order + 5, form.Require<Canvas>("Burst/Sparks").SortingOrder);
            Assert.True(form.Require<Particles>("Burst/Sparks").IsPlaying);
            Frames.Pass(0.2);
            Assert.False(form.Require("Burst").Active);
        }
    });

    [Fact]
    public void ADisabledButtonIsGreyFlatAndDeafUntilEnabled() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var button = Ui.Build("""
            <Canvas sortingOrder="99999">
              <ButtonExt color="#ff0000" size="400 400">
                <Text text="一" fontSize="200" shadowColor="#00ff00" shadowOffset="0 -100" />
              </ButtonExt>
            </Canvas>
            """).Require<ButtonExt>("Canvas/ButtonExt");
        var clicks = 0;
        button.Clicked += () => clicks++;

        foreach (var (isDisabled, expectedClicks) in new[] { (true, 0), (false, 1) })
        {
            button.SetDisable(isDisabled);
            Finger.Tap(Vector2.Zero);
            Frames.Pass(0.5);
            // The first point lies on the button's face away from the text, the second on the
            // stroke's shadow, 100 below the centre. Red turned grey has equal R and G, and a flat
            // button shows no shadow colour apart from its face.
            var (face, shadow) = (Ui.ColorAt(150, 150), Ui.ColorAt(0, -94));
            Assert.Equal((isDisabled, isDisabled, expectedClicks), (face.R == face.G, shadow == face, clicks));
        }
    });
}
