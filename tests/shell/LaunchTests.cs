/*
 * Plays the start of the game frame by frame on a simulated phone, from the loading screen to the
 * logic module, and disturbs it on the way with stored settings, a lost network, missing files or
 * pauses. Settings and files have to be changed before the frame that reads them, so tests do this
 * ahead of the first Frames call that matters. GameEntry.ScriptHost.AppDomain is the sign that the
 * module has been loaded, and music that it is running.
 */
namespace Kestro.Tests.Shell;

public class LaunchTests
{
    private const string ModulePath = Assets.Root + "HotfixDLL/Kestro.Hotfix.dll.bytes";

    [Fact]
    public void ThePackagedGameGoesFromTheLoadingScreenToTheLogicModuleWithoutTheNetwork() => Phone.PlayOnce(game =>
    {
        var requests = 0;
        // Counts requests and leaves them unanswered, so a start that needed the network would
        // hang as well as fail the count.
        ScriptedWeb.Answer(_ =>
        {
            requests++;
            return ScriptedWeb.Silence;
        });

        Frames.Step();
        Assert.Equal("资源加载中，此过程不消耗流量", game.Read("LoadingForm/LoadingNode/Text"));
        Frames.Until(() => GameEntry.ScriptHost.AppDomain is not null);
        Assert.Equal(0, GameEntryBase.Fsm.Machines.Count);
        Assert.Equal(0, requests);

        Assert.Equal("music", game.WaitForMusic());
        game.WaitUntilGone("LoadingForm");
        Assert.Equal(Font.Regular, game.WaitFor("LoginForm").GetAllBelow<Text>(includeInactive: true)[0].Font);
    });

    /// <summary>
    /// English stays, French gives way to Chinese, and a text that names no language is left as it
    /// was stored. The resource variant is zh-cn in all three cases.
    /// </summary>
    [Theory]
    [InlineData("English", "English")]
    [InlineData("French", "ChineseSimplified")]
    [InlineData("xyz", "xyz")]
    public void TheLaunchAppliesWhatIsStored(string language, string keptLanguage) => Phone.PlayOnce(_ =>
    {
        // Stored before the first frame, because the launch applies the settings during that step.
        var settings = AppComponent.Require<SettingComponent>();
        settings.SetString("Setting.Language", language);
        settings.SetBool("Setting.MusicMuted", true);
        settings.SetFloat("Setting.SoundVolume", 0.2f);
        Frames.Step();

        Assert.Equal(keptLanguage, settings.GetString("Setting.Language"));
        Assert.Equal("zh-cn", GameEntryBase.Resource.CurrentVariant);
        // Each setting reaches one group: the first is muted at its usual 0.7, the second has the
        // stored 0.2, and the third keeps 0.7 unmuted.
        Assert.Equal(
            [(true, 0.7f), (false, 0.2f), (false, 0.7f)],
            GameEntryBase.Sound.GetAllSoundGroups().Select(group => (group.Mute, group.Volume)));
    });

    [Fact]
    public void AnOfflineStartGoesOnFromThePackageOnceTheNetworkIsBack() => Phone.PlayOnce(game =>
    {
        Device.IsOnline = false;
        game.AnswerDialog("确定");
        // Confirming while still offline brings the same message back instead of letting the start
        // go on.
        Frames.Pass(2);
        Assert.Equal("联网失败，请检查网络连接", game.ReadDialog());

        Device.IsOnline = true;
        // No button is pressed this time; the start notices the network by itself and takes the
        // dialog away.
        game.WaitForMusic();
        Assert.False(game.Shows("ConfirmForm"));
    });

    [Fact]
    public void ResourcesReadFromSourceSkipTheVersionCheckAndStillFindTheModule()
    {
        using var phone = new Phone();
        (phone.Settings["resources.fromSource"], phone.Settings["resources.mode"]) = ("true", "Updatable");
        phone.Play(_ =>
        {
            AppComponent.Require<ResourceComponent>().SourceFolder = Repository.Content;
            Frames.Until(() => Hotfix.HotfixGameEntry.Procedure is not null);
        });
    }

    [Fact]
    public void ASourceFileHoldsOverItsPackedResource()
    {
        using var phone = new Phone();
        phone.Settings["resources.fromSource"] = "true";
        phone.Play(game =>
        {
            var source = Path.Combine(Device.DataFolder, "source");
            var forms = Directory.CreateDirectory(Path.Combine(source, "templates", "forms")).FullName;
            // The source folder holds this one file, so everything else that the start reads has
            // to come from the package.
            File.WriteAllText(Path.Combine(forms, "TipsForm.xml"), """<GuiForm><Text text="改" /></GuiForm>""");
            AppComponent.Require<ResourceComponent>().SourceFolder = source;
            game.StartIdle();

            GameEntryBase.UI.OpenUIForm(AssetUtility.GetUIFormAsset("TipsForm"), "Top");

            Assert.Equal("改", game.Read("TipsForm"));
        });
    }

    [Fact]
    public void WithScriptModeOffTheModuleIsNeverLoaded() => Phone.PlayOnce(game =>
    {
        var host = AppComponent.Require<ScriptHostComponent>();
        host.ScriptHostMode = false;

        Frames.Pass(2);

        Assert.Null(host.AppDomain);
        // The start halts in the preload step, the last one before the module would be needed.
        Assert.IsType<ProcedurePreload>(GameEntryBase.Procedure.Manager.CurrentProcedure);
    });

    [Fact]
    public void AMissingFontDoesNotHoldUpTheStart() => Phone.PlayOnce(game =>
    {
        game.Provide(AssetUtility.GetFontAsset("Body-Bold"), bytes: null);
        // ScriptHost itself may still be null in the first frames, hence the two null checks.
        Frames.Until(() => GameEntry.ScriptHost?.AppDomain is not null);
    });

    /// <summary>
    /// null stands for a file that is missing, the three bytes for one that is no module.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void AModuleThatCannotBeLoadedIsLoggedAndLeavesTheLoadingScreenUp(byte[]? image) => Phone.PlayOnce(game =>
    {
        game.Provide(ModulePath, image);
        // The fault is expected here, so the frames must run on past it; Take then collects it.
        Frames.StopAtFaults = false;
        Frames.Pass(2);

        Assert.Single(Faults.Take());
        Assert.True(game.Shows("LoadingForm"));
    });

    [Fact]
    public void ComingBackToTheAppReachesTheLogicModuleOnce() => Phone.PlayOnce(game =>
    {
        // Before the module runs, the notice is dropped; also in the frames between its load and its start.
        for (; GameEntry.ScriptHost?.AppDomain?.FindType("Kestro.Hotfix.HotfixGameEntry") is null; Frames.Step())
            ReturnToTheApp();
        // These frames lie after the load, when the type can be found but its start may not have
        // come yet.
        for (var frame = 0; frame < 3; frame++, Frames.Step())
            ReturnToTheApp();
        game.WaitForMusic();
        var heard = new List<string?>();
        Hotfix.GMNotification.AddNotification(99998, (_, args) => heard.Add(((Hotfix.GMEventArgs)args).EventType));

        Stage.SetPaused(true);
        Frames.Step(3);
        Assert.True(Mixer.Paused);
        // Pausing alone sends nothing. The notice comes with the return, and once, whatever was
        // dropped earlier.
        Assert.Empty(heard);

        Stage.SetPaused(false);
        Frames.Step(3);
        Assert.False(Mixer.Paused);
        Assert.Equal(["SocketReConnect"], heard);
    });

    [Fact]
    public void ACallByTextDecodesItsArguments() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        // Makes this test assembly the module, so that Callee can be found by its name.
        game.UseTestsAsModule();
        static void Call(string arguments) =>
            GameEntry.ScriptHost.CallHotfixJniMethod(typeof(Callee).FullName!, nameof(Callee.Take), arguments);

        // Arguments are split at "&" and each into a letter and a value at "|". A further part,
        // like "ignored", is dropped, and the case of a Boolean doesn't matter.
        Call("I|7&S|seven|ignored&B|TRUE");
        Assert.Equal((7, "seven", true), Callee.Taken);
        // In turn: a letter without a value, the same letter twice, an empty argument, and text
        // where a number belongs.
        Assert.All(
            ["I", "I|1&I|2", "I|1&&S|a", "I|x&S|a&B|true"],
            bad => Assert.Throws<FormatException>(() => Call(bad)));
        // This text is well formed, but no Take has a single number as its parameter, so the
        // search for the method fails instead.
        Assert.Throws<MissingMethodException>(() => Call("I|1"));
    });

    /// <summary>
    /// Pauses and resumes within one frame, so the game gets no step in between.
    /// </summary>
    private static void ReturnToTheApp()
    {
        Stage.SetPaused(true);
        Stage.SetPaused(false);
    }

    private static class Callee
    {
        public static (int, string, bool) Taken { get; private set; }

        public static void Take(int number, string text, bool flag) => Taken = (number, text, flag);
    }
}
