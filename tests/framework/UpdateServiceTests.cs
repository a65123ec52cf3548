/*
 * Runs the download and resource update services against a scripted web whose answers come from a
 * dictionary of paths and bytes. Start must come first, as it wires up the web and the components.
 * Announce then publishes a signed version list and returns once the updater has found its
 * resources missing, after which groups can be requested. The callbacks collect what the services
 * report, and the tests compare that with the expected order.
 */
using System.Text;
using static Kestro.CallBackStatus;

namespace Kestro.Tests.Framework;

public class UpdateServiceTests
{
    [Fact]
    public void EachDownloadReportsToItsOwnCallback() => Fresh.Run(() =>
    {
        // Only "/card" is served, so "/lost" gets null as its answer and fails.
        Start(new() { ["/card"] = new byte[300] });
        var heard = new List<(string, CallBackStatus, int)>();
        foreach (var name in new[] { "card", "lost" })
        {
            // Declared inside the loop so that it captures this pass's name, which shows whose
            // callback was called. The length is read at once, while it still belongs to this
            // status.
            void Hear(CallBackStatus status, DownloadData data) => heard.Add((name, status, data.CurrentLength));
            DownloadService.Instance.AddDownload("Cards", name, "http://host/" + name, action: Hear);
        }

        Frames.Pass(1);
        // The two downloads may interleave. OrderBy is stable, so it groups the calls by name and
        // keeps the order within each.
        Assert.Equal(
            [
                ("card", CALL_START, 0), ("card", CALL_UPDATE, 300), ("card", CALL_SUCCESS, 300),
                ("lost", CALL_START, 0), ("lost", CALL_FALIED, 0),
            ],
            heard.OrderBy(call => call.Item1));
        // Single also shows that the failed download left no file behind.
        Assert.Equal(300, File.ReadAllBytes(Directory.GetFiles(FileUtils.GetCustomPath("Cards")).Single()).Length);
    });

    [Fact]
    public void GroupsAreUpdatedInTurnAndAFailedOneCanBeQueuedAgain() => Fresh.Run(() =>
    {
        var files = new Dictionary<string, byte[]>();
        Start(files);
        Announce(files, "a", "b");
        // The list still announces b, but its bytes are no longer served, so the first attempt at
        // it fails.
        files.Remove("/Extra/b.dat", out var heldBack);
        var service = UpdateResourceService.Instance;
        var (first, second) = (new List<(CallBackStatus, string)>(), new List<CallBackStatus>());
        void Hear(CallBackStatus status, long current, long total, string name)
        {
            first.Add((status, name));
            // TryAdd succeeds once only, so b is queued again a single time, from inside its own
            // failure callback. On failure the name is the group's, which UpdateResources accepts,
            // while a start carries the resource's path.
            if (status == CALL_FALIED && files.TryAdd("/Extra/b.dat", heldBack!))
                service.UpdateResources([name], Hear);
        }

        MainThread.Post(() => service.UpdateResources(["a", "b"], Hear));
        // Asks for a group that the first request also covers. It must still hear its own start,
        // update and success, and none of the calls for b.
        MainThread.Post(() => service.UpdateResources(["a"], (status, _, _, _) => second.Add(status)));
        Frames.Pass(3);

        Assert.Equal([CALL_START, CALL_UPDATE, CALL_SUCCESS], second);
        // Distinct keeps the first of equal pairs, so repeated updates, or a second start of b, do
        // not affect the comparison.
        Assert.Equal(
            [
                (CALL_START, "Extra/a.dat"), (CALL_UPDATE, "Extra/a.dat"), (CALL_SUCCESS, "a"),
                (CALL_START, "Extra/b.dat"), (CALL_FALIED, "b"), (CALL_UPDATE, "Extra/b.dat"), (CALL_SUCCESS, "b"),
            ],
            first.Distinct());
        // Announce uses a resource's name as its content, so the text "b" proves that the right
        // bytes arrived.
        Assert.Equal("b", Assets.Load<TextAsset>("Extra/b").Text);
    });

    [Theory]
    [InlineData("UI/Atlas/Home.dat", "Home")]
    [InlineData("abc", "abc")]
    public void AGroupIsNamedAfterItsFile(string name, string group) =>
        Fresh.Run(() => Assert.Equal(group, UpdateResourceService.Instance.GetGroupName(name)));

    private static void Start(Dictionary<string, byte[]> files)
    {
        // The dictionary is read at each request, so tests can add or remove files after this
        // call. A missing path answers null.
        ScriptedWeb.Answer(request => Task.FromResult(files.GetValueOrDefault(request.RequestUri!.AbsolutePath)));
        var app = new AppRig();
        (GameEntryBase.Event, GameEntryBase.Resource) = (app.Events, app.Resources);
        GameEntryBase.Download = app.Add<DownloadComponent>();
    }

    /// <summary>Serves a signed release of tiny resources, and has the updater find them missing.</summary>
    private static void Announce(Dictionary<string, byte[]> files, params string[] names)
    {
        var list = new VersionList { InternalResourceVersion = 1 };
        foreach (var name in names)
        {
            var bytes = Encoding.UTF8.GetBytes(name);
            // The packed bytes are what is served, while the entry below gives both lengths and
            // the hash of the unpacked bytes.
            var packed = files[$"/Extra/{name}.dat"] = Gzip.Compress(bytes);
            list.Resources.Add(new()
            {
                Name = "Extra/" + name,
                Length = bytes.Length,
                ZipLength = packed.Length,
                Sha256 = ResourceEntry.HashOf(bytes),
            });
        }

        var key = ReleaseKey.Create();
        var json = Encoding.UTF8.GetBytes(MemberJson.Write(list));
        var packedList = files["/" + VersionList.FileName] = Gzip.Compress(json);
        // The signature covers the plain JSON, not its packed form.
        files["/" + VersionList.SignatureFileName] = ReleaseKey.Sign(json, key.PrivateKey);

        var (updater, missing) = (GameEntryBase.Resource.Updater, 0);
        (updater.PublicKey, updater.UpdatePrefixUri) = (key.PublicKey, "http://host");
        // Inside a frame, so that the updater's steps resume on the main thread.
        MainThread.Post(() => updater.UpdateVersionList(
            AnnouncedList.Of(1, json, packedList),
            () => updater.CheckResources((count, _) => missing = count),
            (_, error) => Assert.Fail(error)));
        // The count is set only by the check that follows the list update, so this waits for both
        // steps.
        Frames.Until(() => missing == names.Length);
    }
}
