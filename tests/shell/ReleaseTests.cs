/*
 * Publishes signed releases into the served folder, spoils or swaps files there, and starts the
 * game to see which version it ends up running. Each Publish adds the next version number, and
 * Announce points the channel back at an earlier one. Every phone.Play is a new start on the same
 * phone folder, so what one start downloads is there for the next. Two values tell the versions
 * apart: the music comes from the changed sound table, the frame rate from the changed module.
 */
using System.Reflection;
using Kestro.Hotfix;
using Kestro.Pack;

namespace Kestro.Tests.Shell;

/// <summary>Releases go from the packing tool through the real server into the whole game.</summary>
public sealed class ReleaseTests : IDisposable
{
    private const string ModulePath = Assets.Root + "HotfixDLL/Kestro.Hotfix.dll.bytes";
    private const string SoundTablePath = Assets.Root + "DataTables/Bytes/SoundInfo.bytes";
    /// <summary>
    /// Shown when the signed list of a release isn't accepted; the next message is for a resource
    /// that arrives damaged or not at all.
    /// </summary>
    private const string ListRefused = "网络错误，获取资源列表失败";
    private const string DownloadRefused = "网络状态不佳";

    private readonly Phone phone = new();

    public ReleaseTests()
    {
        phone.Settings["resources.mode"] = "Updatable";
        // CreateKey writes the private key to the file, from which Publish later signs, and
        // returns the public key that the game checks with. It must run before any release is
        // published.
        phone.Settings["updates.publicKey"] = Release.CreateKey(KeyFile);
    }

    private string KeyFile => Path.Combine(phone.Folder, "release.key");
    private string Updates => Path.Combine(phone.Folder, "server", "updates");
    private string Channel => Path.Combine(Updates, "BuildInfoFormal");

    public void Dispose() => phone.Dispose();

    [Fact]
    public void TheGameDownloadsAChangedTableAndModuleOnceAndRunsThem()
    {
        // Only these two resources differ from the package, so exactly two downloads are expected.
        Publish(Changes(music: "wheel-turn", frameRate: 33));

        phone.Play(game =>
        {
            var fetched = new List<string>();
            AppComponent.Require<EventComponent>().Subscribe(
                ResourceUpdateSuccessEventArgs.EventId,
                (_, e) => fetched.Add(((ResourceUpdateSuccessEventArgs)e).Name));
            Frames.Until(() => fetched.Count == 2);
            // The back-reference demands that the amount fetched equals the total. The form has to
            // be read now, since it is gone once the game runs.
            Assert.Matches(@"^([\d.]+ KB)/\1, 100 %, .+/s$", game.Read("UpdateResourceForm/Text"));

            Assert.Equal(("wheel-turn", 33), (game.WaitForMusic(), Device.TargetFrameRate));
            // Sorted, because the order in which downloads finish isn't part of the promise.
            Assert.Equal([SoundTablePath + ".dat", ModulePath + ".dat"], fetched.Order());
            Assert.False(game.Shows("UpdateResourceForm"));
        });

        // The announcement stays but the files behind it are gone, so the next start can run this
        // version only from what it has kept.
        Directory.Delete(FileOf(1, ""), recursive: true);
        AssertRuns("wheel-turn", 33);
    }

    [Theory]
    [InlineData("module", DownloadRefused)]
    [InlineData("list", ListRefused)]
    [InlineData("older list", ListRefused)]
    [InlineData("no signature", ListRefused)]
    [InlineData("no key", ListRefused)]
    [InlineData("name that leads out", ListRefused)]
    public void NothingOfATamperedReleaseIsUsed(string tampering, string message)
    {
        var changes = Changes(music: "wheel-turn", frameRate: 33);
        // Added before publishing, so the list is signed correctly and the name alone is the
        // reason to refuse it.
        if (tampering == "name that leads out")
            changes["Assets/../../escape"] = [1];
        Publish(changes);
        switch (tampering)
        {
            case "module":
                // A module that would load and run, but with other content than the signed list
                // promises.
                File.WriteAllBytes(FileOf(1, ModulePath + ".dat"), Gzip.Compress(ModuleWith(frameRate: 34)));
                break;
            case "list":
                // All that the server says agrees; only the signature is someone else's.
                File.WriteAllText(KeyFile, ReleaseKey.Create().PrivateKey);
                Publish(changes);
                break;
            case "older list":
                var announcement = Path.Combine(Channel, "Version.txt");
                var claim = File.ReadAllText(announcement).Replace("ResourceVersion\":1", "ResourceVersion\":2");
                File.WriteAllText(announcement, claim);
                // Serves the list of version 1 under the number 2. Announcement and folder agree,
                // but the signed list still says 1.
                Directory.Move(Path.GetDirectoryName(FileOf(1, ""))!, Path.GetDirectoryName(FileOf(2, ""))!);
                break;
            case "no signature":
                File.Delete(FileOf(1, VersionList.SignatureFileName));
                break;
            case "no key":
                // A game without a key can't check a signature and so accepts no release, rather
                // than accepting any.
                phone.Settings["updates.publicKey"] = "";
                break;
        }

        AssertStopsAt(message);
    }

    [Fact]
    public void AnUpdateThatBreaksOffLeavesTheLastVersionWholeAndCanBeFinished()
    {
        Publish(Changes(music: "wheel-turn", frameRate: 33));
        AssertRuns("wheel-turn", 33);
        Publish(Changes(music: "button", frameRate: 34));
        var module = FileOf(2, ModulePath + ".dat");
        var whole = File.ReadAllBytes(module);
        // Half a file imitates a transfer that broke off.
        File.WriteAllBytes(module, whole[..(whole.Length / 2)]);
        AssertStopsAt(DownloadRefused);

        Announce(1);
        // With its published files deleted, version 1 can run only if the failed update left the
        // downloaded ones in place.
        Directory.Delete(FileOf(1, ""), recursive: true);
        AssertRuns("wheel-turn", 33);

        Announce(2);
        // The table of version 2 must have been kept from the broken attempt, since it can't be
        // fetched any more; only the module is left to download.
        File.Delete(FileOf(2, SoundTablePath + ".dat"));
        phone.Play(game =>
        {
            // Waits until the download has failed again; the module is repaired only then, so it
            // is the retry that succeeds.
            game.ReadDialog();
            File.WriteAllBytes(module, whole);
            game.AnswerDialog("重试");
            Assert.Equal(("button", 34), (game.WaitForMusic(), Device.TargetFrameRate));
        });
        // The tables and modules of both versions alone would make four files, so three show that
        // replaced ones are cleared away.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(phone.Folder, "downloaded")).Length);
    }

    [Fact]
    public void AnOlderReleaseIsRefusedAndTheInstalledOneKeepsRunning()
    {
        Publish(Changes(music: "wheel-turn", frameRate: 33));
        Assert.Equal(2, DownloadsOnAStart("wheel-turn", 33));
        Publish(Changes(music: "button", frameRate: 34));
        Assert.Equal(2, DownloadsOnAStart("button", 34));
        // Starting the same version again fetches nothing, which gives the refusal below a
        // baseline to compare with.
        Assert.Equal(0, DownloadsOnAStart("button", 34));

        // An authentic older release, correctly signed, so the version number is the only ground
        // for refusing it.
        Announce(1);
        var warnings = new List<string>();
        phone.Play(game =>
        {
            Log.Written += (level, text, _) => warnings.AddRange(level == LogLevel.Warning ? [text] : []);
            Assert.Equal(("button", 34), (game.WaitForMusic(), Device.TargetFrameRate));
        });

        Assert.Contains("Release 1 is refused: the installed 2 is newer, and runs on.", warnings);
        Assert.Equal(0, DownloadsOnAStart("button", 34));
    }

    [Fact]
    public void AnInstalledVersionIsCheckedAgainAtEveryStart()
    {
        var changes = Changes(music: "wheel-turn", frameRate: 33);
        Publish(changes);
        AssertRuns("wheel-turn", 33);

        // Downloaded files are named after the hash of their uncompressed content, which is how
        // the test finds the module and how a changed file gives itself away.
        var installed = Path.Combine(phone.Folder, "downloaded", ResourceEntry.HashOf(changes[ModulePath]));
        File.WriteAllBytes(installed, ModuleWith(frameRate: 34));
        // The swapped module would set 34. Seeing 33 means that it was noticed and the right one
        // fetched again.
        AssertRuns("wheel-turn", 33);

        // Neither the installed list nor the served one was signed with this new key's partner, so
        // having run before doesn't help.
        phone.Settings["updates.publicKey"] = ReleaseKey.Create().PublicKey;
        AssertStopsAt(ListRefused);
    }

    [Fact]
    public void ALargeDownloadWaitsForThePlayersWord()
    {
        // Two megabytes of random bytes hardly compress, so the download stays large enough to
        // need consent.
        var noise = new byte[2 << 20];
        new Random(1).NextBytes(noise);
        // The space, the Chinese character and above all "#" must be escaped in the address; a
        // bare "#" would cut off the rest of the name.
        Publish(new() { [Assets.Root + "新 图#1.bytes"] = noise });

        phone.Play(game =>
        {
            game.AnswerDialog("退出");
            Assert.True(Device.QuitRequested);
        });
        // Declining stored no answer, so the next start asks again.
        phone.Play(game =>
        {
            game.AnswerDialog("更新");
            game.WaitForMusic();
            Assert.Equal(noise, Assets.Read(Assets.Root + "新 图#1.bytes"));
        });
    }

    /// <summary>
    /// The constructor has already written a key to this path, so this is the second attempt.
    /// </summary>
    [Fact]
    public void AKeyIsNeverOverwritten() => Assert.Throws<IOException>(() => Release.CreateKey(KeyFile));

    /// <summary>
    /// A unit is used from 1024 of the one below: 1023 stays in bytes, and 1536 / 1024 gives 1.50
    /// KB. The last case needs the L, as 5 &lt;&lt; 30 doesn't fit an int.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1 << 20, "1.00 MB")]
    [InlineData(5L << 30, "5.00 GB")]
    public void SizesReadInTheirLargestUnit(long length, string text) =>
        Assert.Equal(text, ProcedureUpdateResource.GetLengthString(length));

    private static Dictionary<string, byte[]> Changes(string music, byte frameRate)
    {
        using var folder = new TempFolder();
        var rows = File.ReadAllText(Path.Combine(Repository.Content, "tables", "SoundInfo.txt"));
        // The tabs limit the replacement to cells that hold exactly "music"; longer names that
        // contain the word stay as they are.
        File.WriteAllText(folder["SoundInfo.txt"], rows.Replace("\tmusic\t", $"\t{music}\t"));
        var table = TableCompiler.Compile(folder["SoundInfo.txt"], error => Assert.Fail($"{error}"));
        return new() { [SoundTablePath] = table, [ModulePath] = ModuleWith(frameRate) };
    }

    /// <summary>The logic module with other code: its entry procedure sets this frame rate in place of 40.</summary>
    private static byte[] ModuleWith(byte frameRate)
    {
        const byte loadSmallNumber = 0x1F;
        var image = Assets.ReadPackaged(ModulePath)!;
        var code = typeof(ProcedureHotfixEntry).GetMethod("OnEnter", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetMethodBody()!.GetILAsByteArray().AsSpan();
        // Finds the method's code in the file, then the instruction that loads 40 within it, and
        // overwrites the operand one byte further on. With the code at 1000 and the instruction at
        // 12, byte 1013 changes. The file keeps its length. This needs the packaged module to come
        // from the same build as the referenced one, and the rate to stay below 128, as the
        // operand is signed.
        image[image.AsSpan().IndexOf(code) + code.IndexOf<byte>([loadSmallNumber, 40]) + 1] = frameRate;
        return image;
    }

    private string FileOf(int version, string name) => Path.Combine(Channel, $"1_0_0_{version}", "Android", name);

    /// <summary>
    /// Each version keeps its own copy of the announcement, so putting it back makes that version
    /// the current one without publishing again.
    /// </summary>
    private void Announce(int version) =>
        File.Copy(FileOf(version, "Version.txt"), Path.Combine(Channel, "Version.txt"), overwrite: true);

    /// <summary>Publishes the packaged resources with these changes.</summary>
    private void Publish(Dictionary<string, byte[]> changes)
    {
        // Unites the packaged paths with the changed ones, so a change can also add a resource.
        // Changed bytes win over packaged ones, and paths use "/" on any system to match the keys.
        var resources = Directory.GetFiles(Assets.PackagedFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Assets.PackagedFolder, file).Replace('\\', '/'))
            .Union(changes.Keys)
            .Select(path => (path, changes.GetValueOrDefault(path) ?? Assets.ReadPackaged(path)!))
            .ToList();
        // The key is read from the file at each call, which lets a test change the signer between
        // two releases.
        PublishFresh(resources, File.ReadAllText(KeyFile), Updates);

        // Being static, it hands Fresh.Run a delegate that holds these three values and nothing of
        // the test instance.
        static void PublishFresh(List<(string, byte[])> resources, string key, string folder) =>
            Fresh.Run(() => Release.Publish(resources, key, folder));
    }

    /// <summary>Starts the game, sees it run that version, and counts the resources that it fetched first.</summary>
    private int DownloadsOnAStart(string music, int frameRate)
    {
        var fetched = 0;
        phone.Play(game =>
        {
            var events = AppComponent.Require<EventComponent>();
            // Subscribed before the first frame is played, so no download of this start is missed.
            events.Subscribe(ResourceUpdateSuccessEventArgs.EventId, (_, _) => fetched++);
            Assert.Equal((music, frameRate), (game.WaitForMusic(), Device.TargetFrameRate));
        });
        return fetched;
    }

    private void AssertRuns(string music, int frameRate) =>
        phone.Play(game => Assert.Equal((music, frameRate), (game.WaitForMusic(), Device.TargetFrameRate)));

    private void AssertStopsAt(string message) => phone.Play(game =>
    {
        Assert.Equal(message, game.ReadDialog());
        Assert.Null(GameEntry.ScriptHost.AppDomain);
        // Both resources must read as packaged even when an earlier version has been downloaded,
        // so a stopped start puts nothing of any release to use.
        Assert.All([ModulePath, SoundTablePath], path => Assert.Equal(Assets.ReadPackaged(path), Assets.Read(path)));
    });
}
