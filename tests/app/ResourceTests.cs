namespace Kestro.Tests.App;

public class ResourceTests
{
    private const string Click = Assets.Root + "Sounds/button.ogg";

    [Fact]
    public void LoadsEndLaterByPriorityAndSayWhyTheyFailed() => Fresh.Run(() =>
    {
        var app = new AppRig();
        app.Provide("a.txt", "a");
        app.Provide("broken.prefab", "<");
        var ends = new List<string>();
        var callbacks = new LoadAssetCallbacks(
            (_, asset, _, _) => ends.Add(((TextAsset)asset).Text), (_, status, _, _) => ends.Add($"{status}"));
        app.Resources.LoadAsset("none.txt", typeof(TextAsset), callbacks);
        app.Resources.LoadAsset("broken.prefab", typeof(Template), callbacks);
        app.Resources.LoadAsset("a.txt", typeof(Template), callbacks);
        app.Resources.LoadAsset("a.txt", typeof(TextAsset), callbacks, priority: 5);
        Assert.Empty(ends);

        Frames.Step();
        Assert.Equal(["a", "NotExist", "AssetError", "TypeError"], ends);
    });

    [Fact]
    public void ASoundFollowsItsGroupAndCanBeStoppedBeforeItStarts() => Fresh.Run(() =>
    {
        var sound = new AppRig().Add<SoundComponent>();
        var group = sound.GetSoundGroup("Sound")!;
        Assert.True(sound.StopSound(sound.PlaySound(Click, "Sound")));
        var kept = sound.PlaySound(Click, "Sound", how: new() { Loop = true, VolumeInSoundGroup = 0.5f });
        group.Volume = 0.5f;
        Frames.Step();

        var voice = Assert.Single(Mixer.Playing);
        Assert.Equal(0.25f, voice.Loudness);
        group.Mute = true;
        Assert.Equal(0, voice.Loudness);
        Assert.Equal((true, false), (sound.StopSound(kept), sound.StopSound(kept)));
    });

    [Fact]
    public void AFullGroupDropsItsLeastImportantSound() => Fresh.Run(() =>
    {
        var sound = new AppRig().Add<SoundComponent>();
        var important = sound.PlaySound(Click, "Sound", how: new() { Loop = true, Priority = 1 });
        var looped = new PlaySoundParams { Loop = true };
        var crowd = Enumerable.Range(0, 30).Select(_ => sound.PlaySound(Click, "Sound", how: looped)).ToList();
        Frames.Step(5);

        Assert.Equal([true, false, true], new[] { important, crowd[0], crowd[^1] }.Select(id => sound.StopSound(id)));
    });

    [Fact]
    public void AnEntityTakesItsChildrenAlongAndIsReused() => Fresh.Run(() =>
    {
        var app = new AppRig();
        app.Provide("Cart.prefab", """<Node><Node name="Seat" /></Node>""");
        var entities = app.Add<EntityComponent>();
        void Show(int id) => entities.ShowEntity(id, typeof(EntityLogic), "Cart.prefab", "Carts");
        Array.ForEach([1, 2, 3], Show);
        entities.HideEntity(3);
        Frames.Step();
        Assert.False(entities.HasEntity(3));

        var (cart, rider) = (entities.GetEntity(1)!, entities.GetEntity(2)!);
        entities.AttachEntity(2, 1, "Seat");
        Assert.Equal(cart.Logic.Owner.Find("Seat"), rider.Logic.Owner.Parent);
        Assert.Throws<ArgumentException>(() => entities.AttachEntity(1, 2));
        entities.HideEntity(1);
        Assert.Equal((false, rider.Group), (entities.HasEntity(2), rider.Logic.Owner.Parent));

        Show(4);
        Frames.Step();
        Assert.True(entities.GetEntity(4)!.Logic.Owner.IsActiveInScene);
        Assert.Equal(2, cart.Group.Children.Count);
    });

    [Fact]
    public void ScenesAndConfigurationsReportTheirOutcome() => Fresh.Run(() =>
    {
        var app = new AppRig();
        app.Provide("Hall.scene", "<Node />");
        app.Provide("good.txt", "# prices\nHint\t3\r\n");
        app.Provide("bad.txt", "Skip\t5\nno tab");
        var (scenes, config) = (app.Add<SceneComponent>(), app.Add<ConfigComponent>());
        var noScene = app.Events.Collect<LoadSceneFailureEventArgs>();
        var noConfig = app.Events.Collect<LoadConfigFailureEventArgs>();
        scenes.LoadScene("Hall.scene");
        scenes.LoadScene("None.scene");
        config.ReadData("good.txt");
        config.ReadData("bad.txt");
        Frames.Step(2);

        Assert.Equal(["Hall.scene"], scenes.GetLoadedSceneAssetNames());
        Assert.Equal(("None.scene", "bad.txt"), (noScene.Single().SceneAssetName, noConfig.Single().ConfigAssetName));
        Assert.Equal(("3", ""), (config.GetString("Hint"), config.GetString("Skip")));
        Assert.NotNull(Stage.Find("Hall"));
        scenes.UnloadScene("Hall.scene");
        Frames.Step();
        Assert.Null(Stage.Find("Hall"));
    });
}
