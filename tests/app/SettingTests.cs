namespace Kestro.Tests.App;

public class SettingTests
{
    private static string StorePath => Path.Combine(Device.DataFolder, SettingComponent.FileName);

    [Fact]
    public void AChangeSurvivesACrashOneSecondLater() => Fresh.Run(() =>
    {
        var settings = Open();
        settings.SetBool("Muted", true);
        settings.SetFloat("Volume", 0.7f);
        settings.SetObject("Profile", new Profile { mName = "小\"明" });
        // Further changes must not put the write off.
        for (var frame = 0; frame < 1 / Frames.Seconds; frame++, Frames.Step())
            settings.SetInt("Frame", frame);

        var restarted = Open();
        Assert.True(restarted.GetBool("Muted"));
        Assert.Equal(0.7f, restarted.GetFloat("Volume"));
        Assert.Equal("小\"明", restarted.GetObject<Profile>("Profile").mName);
    });

    [Fact]
    public void AChangeMadeOnTheWayOutIsSaved() => Fresh.Run(() =>
    {
        var leaver = new SceneObject("Leaver").Add<SettingLeaver>();
        leaver.Settings = Open();
        Stage.Shutdown();
        Assert.Equal("bye", Open().GetString("Last"));
    });

    [Fact]
    public void WhatIsUnreadableIsKeptAside() => Fresh.Run(() =>
    {
        File.WriteAllText(StorePath, "{\"cut");
        File.WriteAllText(StorePath + ".unreadable", "earlier");
        var settings = Open();
        settings.SetString("Profile", "[1");

        Assert.Equal("", settings.GetObject<Profile>("Profile").mName);
        Assert.True(settings.Save());
        Assert.Equal("[1", Open().GetString("Profile.unreadable"));
        Assert.Equal("earlier", File.ReadAllText(StorePath + ".unreadable"));
        Assert.Equal("{\"cut", File.ReadAllText(StorePath + ".unreadable-2"));
    });

    [Fact]
    public void AFailingDiskIsReportedOnceAndLosesNothing() => Fresh.Run(() =>
    {
        Frames.StopAtFaults = false;
        var settings = Open();
        settings.SetInt("Level", 1);
        settings.Save();
        var obstacle = Directory.CreateDirectory(StorePath + ".tmp");
        settings.SetInt("Level", 2);
        Frames.Pass(3);
        Assert.IsType<IOException>(Assert.Single(Faults.Take()));
        Assert.Equal(1, Open().GetInt("Level"));

        obstacle.Delete();
        Frames.Pass(1);
        Assert.Equal(2, Open().GetInt("Level"));
    });

    private static SettingComponent Open() => new SceneObject("Setting").Add<SettingComponent>();

    private sealed class Profile
    {
        public string mName = "";
    }

    private sealed class SettingLeaver : Component
    {
        public SettingComponent Settings { get; set; } = null!;

        protected override void OnDestroy() => Settings.SetString("Last", "bye");
    }
}
