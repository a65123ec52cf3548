/*
 * Covers three data services of the shell: values bound to widgets, the loading of tables, and
 * sounds played from a table. The bound value works without a game, while the other two need an
 * idle one with its assets. In those, Frames must advance before the result of a load or a sound
 * can be checked.
 */
namespace Kestro.Tests.Dormant;

public class ShellDataTests
{
    [Fact]
    public void ABoundValueFollowsChangesUntilItIsUnbound() => Fresh.Run(() =>
    {
        var screen = Ui.Build("""<Text name="Label" /><Slider name="Bar" max="10" />""");
        var (label, bar, heard) = (screen.Require<Text>("Label"), screen.Require<Slider>("Bar"), new List<float>());
        var value = new BindFloat(2);
        // Binding passes on the current value at once, so 2 is heard before any change. The string
        // is no target that can be bound and is passed over.
        Array.ForEach<object>([label, bar, (Action<float>)heard.Add, "ignored"], value.Bind);

        value.Value = 1.5f;
        // Setting an equal value again is not announced: 1.5 is heard once.
        value.Value = 1.5f;
        value.Unbind(label);
        value.Value = 3;

        // The label was unbound at 1.5 and keeps it, while the slider went on to 3.
        Assert.Equal(("1.5", 3), (label.Value, bar.Value));
        Assert.Equal([2, 1.5f, 3], heard);
    });

    [Fact]
    public void TablesAreHandedOverWhenAllHaveArrived() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        game.UseTestsAsModule();
        game.Provide(AssetUtility.GetDataTableAsset("A", KSLoadType.Text), "first");

        // B does not exist yet, so A alone must not be handed over. A is named twice but is
        // received once.
        DataTableManager.Instance.InitDataTable("A|B|A");
        Frames.Pass(1);
        Assert.Empty(Hotfix.HotfixDataTableManager.Received);

        game.Provide(AssetUtility.GetDataTableAsset("B", KSLoadType.Text), "second");
        // Providing the asset is not enough; the table has to be asked for again, and its arrival
        // releases both.
        DataTableManager.Instance.GetDataTableData("B");
        Frames.Pass(1);
        Assert.Equal(["first", "second"], Hotfix.HotfixDataTableManager.Received);
    });

    [Fact]
    public void TheShellPlaysSoundsFromItsOwnTableUnlessTheirSwitchIsOff() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var table = AssetUtility.GetDataTableAsset("SoundInfo", KSLoadType.Bytes);
        Assert.True(GameEntryBase.DataTable.AddDataTable("SoundInfo", Assets.Load<TextAsset>(table)));
        var sound = GameEntryBase.Sound;
        GMDictionaryData.Instance.SetValue("GamingSoundSwitch", 0);

        // 2004 is refused while GamingSoundSwitch is 0, and 404 gives no sound either; the first
        // two end up on the Music and UISound buses.
        Assert.Equal(
            [true, true, false, false],
            ((int[])[1001, 2001, 2004, 404]).Select(id => sound.PlaySound(id) is not null).ToList());
        Frames.Step(2);
        Assert.Equal(["Music", "UISound"], Mixer.Playing.Select(voice => voice.Bus!.Name).Order());

        GMDictionaryData.Instance.SetValue("MusicSwitch", 0);
        Assert.Null(sound.RestPlayMusic());
        // The switch stops music from being started again but leaves what is already playing
        // alone.
        Assert.True(sound.IsPlayingMusic());
    });
}
