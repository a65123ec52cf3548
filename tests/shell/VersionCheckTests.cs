/*
 * Plays the launch's version check against scripted web replies. Check starts a Phone set to
 * updatable resources at a fixed address and channel, and runs the test's script on it. The script
 * calls Serve before it waits for anything, so that the game's first request already meets the
 * scripted replies. Results show in the dialogs, the addresses asked for and the state of
 * GameEntry.
 */
using System.Text;

namespace Kestro.Tests.Shell;

public class VersionCheckTests
{
    private const string BuildInfoUrl = "http://cdn/BuildInfoFormalAB/BuildInfo.txt";
    private const string VersionUrl = "http://cdn/BuildInfoFormalAB/v.txt";
    /// <summary>
    /// Names the folder BuildInfoFormal, yet VersionUrl is what gets requested: the game puts the
    /// channel's folder in its place.
    /// </summary>
    private const string NamesVersion = """{"CheckVersionAndroidUrl":"http://cdn/BuildInfoFormal/v.txt"}""";

    [Theory]
    [InlineData(null)]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("null")]
    public void BuildInformationIsRetriedThreeTimesAndThenOnlyByThePlayer(string? reply) => Check(game =>
    {
        var asked = Serve(buildInfo: reply);

        Assert.Equal("网络错误，获取资源配置失败", game.ReadDialog());
        // One request and three automatic retries make four. The player's retry adds just one, so
        // the count is five when the dialog returns.
        Assert.Equal(Enumerable.Repeat(BuildInfoUrl, 4), asked);
        game.AnswerDialog("重试");
        game.ReadDialog();
        Assert.Equal(5, asked.Count);
    });

    [Theory]
    [InlineData("https://buyibi.example/app", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void AForcedUpdateWinsOverAReviewAndOpensOnlyWebPages(string? page, bool opens) => Check(game =>
    {
        var opened = new List<string>();
        Device.OpenUrl = opened.Add;
        // Both flags are set, so the missing AppDomain at the end shows that the review path,
        // which would run the package, was not taken.
        Serve(MemberJson.Write(new BuildInfo { Stronger = 1, Shenhe = 1, AndroidAppUrl = page }));

        game.AnswerDialog("前往");
        Frames.Pass(1);

        Assert.Equal(opens ? [page!] : [], opened);
        Assert.Null(GameEntry.ScriptHost.AppDomain);
    });

    [Fact]
    public void AReviewBuildRunsItsPackage() => Check(game =>
    {
        var asked = Serve("""{"Shenhe":1,"InternalGameVersion":9}""");
        Frames.Until(() => GameEntry.ScriptHost?.AppDomain is not null);

        // The version file is never asked for, and InternalGameVersion becomes the stored
        // ResourceVersion.
        Assert.Equal([BuildInfoUrl], asked);
        Assert.Equal(9, GameEntryBase.Setting.GetInt("ResourceVersion"));
    });

    /// <summary>
    /// Three-part version 1.0.7 and resource version 12 give 1_0_7_12 above the platform folder.
    /// With two parts or no version, the platform folder stands alone.
    /// </summary>
    [Theory]
    [InlineData("\"LatestGameVersion\":\"1.0.7\",", "1_0_7_12/Android")]
    [InlineData("\"LatestGameVersion\":\"1.2\",", "Android")]
    [InlineData("", "Android")]
    public void TheVersionInformationNamesTheReleaseFolder(string gameVersion, string folder) => Check(game =>
    {
        Serve(
            NamesVersion,
            $$"""{{{gameVersion}}"InternalResourceVersion":12,"GameUpdateUrl":"http://cdn/BuildInfoFormal"}""");

        // Serve has no reply for the resource list, so this dialog also marks the moment when the
        // prefix is already set.
        Assert.Equal("网络错误，获取资源列表失败", game.ReadDialog());
        Assert.Equal($"http://cdn/BuildInfoFormalAB/{folder}", GameEntryBase.Resource.Updater.UpdatePrefixUri);
    });

    [Theory]
    [InlineData("{}", "{}", "网络错误，获取资源配置失败")]
    [InlineData(NamesVersion, "[]", "网络错误，获取资源配置失败")]
    [InlineData(NamesVersion, "{}", "网络错误，获取资源列表失败")]
    public void RepliesThatLackTheirTextsEndInADialog(string buildInfo, string version, string message) => Check(game =>
    {
        Serve(buildInfo, version);
        Assert.Equal(message, game.ReadDialog());
    });

    private static void Check(Action<Game> script)
    {
        using var phone = new Phone();
        phone.Settings["resources.mode"] = "Updatable";
        phone.Settings["updates.address"] = "http://cdn/";
        phone.Settings["updates.channel"] = "BuildInfoFormalAB";
        phone.Play(script);
    }

    /// <summary>
    /// A null reply becomes "404 Not Found", as does any address other than the two known ones. The
    /// returned list keeps growing with later requests, failed ones included.
    /// </summary>
    private static List<string> Serve(string? buildInfo, string? version = null)
    {
        var asked = new List<string>();
        ScriptedWeb.Answer(request =>
        {
            asked.Add($"{request.RequestUri}");
            var reply = asked[^1] switch { BuildInfoUrl => buildInfo, VersionUrl => version, _ => null };
            return Task.FromResult(reply is null ? null : Encoding.UTF8.GetBytes(reply));
        });
        return asked;
    }
}
