/*
 * Checks the HTTP path of the logic module from the request envelope to the callback, with a
 * loopback server standing at the other end. LogicNetRig.Start must come first, since it sets the
 * server address and the event pump. Most cases go through Outcomes, which sends one command named
 * x and returns what its callback was told. The login tests call LoginDao instead and compare its
 * results with the envelopes that the server received.
 */
using Kestro.Hotfix;
using Microsoft.AspNetCore.Http;

namespace Kestro.Tests.Dormant;

public class LogicHttpTests
{
    /// <summary>
    /// One and the same outcome stands for an unreadable reply, a refused connection and a body
    /// that cannot be written, so callers get mError -404 in the usual reply shape.
    /// </summary>
    private const string Failure =
        """CALL_FALIED {"responseMsg":{"mCommand":"x","mTimestamp":"1","mData":{"mError":-404} } }""";

    [Fact]
    public void TheEnvelopeHasItsOwnKeysAndNumbersAndEscapesItsValues() => Fresh.Run(() =>
    {
        using var server = Loopback.Replying(_ => "");
        LogicNetRig.Start(server.Address);
        // Creating a NetData must not use up a number of HotfixNetData's count: the request below
        // still carries mTimestamp 1.
        _ = new NetData("counted apart", null, null);
        GameEntry.GmConfig.ChannelName = "a\"b";
        GameEntryBase.Setting.SetInt("CodeVersion", 7);
        GameEntryBase.DataNode.SetData("InternalGameType", 2);

        // An empty reply counts as success and hands over empty data.
        Assert.Equal(["CALL_SUCCESS "], Outcomes(new NetLongValue(5)));

        var heard = Assert.Single(server.Requests);
        Assert.Equal(("/x.action", "libKestroZip"), (heard.Path, heard.Marker));
        // The comparison is exact, so key order matters too. The quote in the channel name must
        // come out escaped, 7 and 2 come from the setting and data node filled above, and the
        // body's 5 appears under both mValue and Value.
        Assert.Equal(
            $$"""
            {"mCommand":"x","mTimestamp":"1","mChannelId":"a\"b",
            "mData":{"mError":0,"Error":0,"value":0,"mValue":5,"Value":5},"mDeviceId":"headless-device","mPlayerId":"",
            "mAreaId":"0","mVersion":"{{Device.AppVersion}}","mApplicationId":"com.kestro.buyibi","mGameType":2,
            "mVersionCode":0,"mUnHotfixVersionCode":7}
            """.Replace("\n", ""),
            heard.Envelope);
    });

    /// <summary>
    /// The second case has the word responseMsg only as a value inside mData, so a search of the
    /// text would go wrong where reading the structure does not. A reply without mData fails even
    /// though it is valid JSON. The words "uncompressed" and "refused" also steer the test: one is
    /// sent without compression, the other picks an address where nothing listens.
    /// </summary>
    [Theory]
    [InlineData("""{"responseMsg":{"mCommand":"x","mData":{"mError":3}}}""", """CALL_SUCCESS {"mError":3}""")]
    [InlineData("""{"mData":{"a":"responseMsg"},"mCommand":"x"}""", """CALL_SUCCESS {"a":"responseMsg"}""")]
    [InlineData("""{"mCommand":"x"}""", Failure)]
    [InlineData("<html>", Failure)]
    [InlineData("uncompressed", Failure)]
    [InlineData("refused", Failure)]
    public void AReplyIsReadByItsStructureOrFails(string reply, string outcome) => Fresh.Run(() =>
    {
        using var server = new Loopback((_, context) =>
            context.Response.WriteAsync(reply == "uncompressed" ? reply : StringUtils.CompressString(reply)));
        LogicNetRig.Start(reply == "refused" ? Loopback.ClosedAddress() : server.Address);

        Assert.Equal([outcome], Outcomes(null));
    });

    [Fact]
    public void ABodyThatCannotBeWrittenIsNotSent() => Fresh.Run(() =>
    {
        using var server = Loopback.Replying(_ => "");
        LogicNetRig.Start(server.Address);

        // JSON has no number for NaN, so writing the body fails; the callback must still come, and
        // no request may go out.
        Assert.Equal([Failure], Outcomes(new Hotfix.NetFloatValue(float.NaN, 0)));
        Assert.Empty(server.Requests);
    });

    [Fact]
    public void OutsideAddressesAndRawSendsGoWithoutAnEnvelope() => Fresh.Run(() =>
    {
        using var server = Loopback.Replying(_ => "");
        // The configured server is a closed address, so whatever reaches the loopback server got
        // there by its own full address.
        LogicNetRig.Start(Loopback.ClosedAddress());
        var commands = HotfixCommandHandler.Instance;

        commands.AddCommand_Http_A(
            new HotfixNetData("x", 5, null) { UrlStr = server.Address + "outside", ThirdPartyUrl = true });
        commands.AddCommand_Http_B(server.Address + "raw");
        Frames.Pass(1);

        // The paths are sorted because the two requests may arrive in either order. The raw send
        // gets .action appended, the outside address stays as given.
        Assert.Equal(["/outside", "/raw.action"], server.Requests.Select(heard => heard.Path).Order());
    });

    [Fact]
    public void ADataAccessObjectHearsTheSocketAndIsReset() => Fresh.Run(() =>
    {
        LogicNetRig.Start();
        // Reading Instance creates the object before the event is pushed; the list is kept, so the
        // reset is noted in it as well.
        var heard = NotingDao.Instance.Heard;

        Hotfix.GMNotification.Push(null, 99999, "10006", "{}");
        Frames.Step(2);
        ResetDataList.Reset();

        Assert.Equal(["10006", "reset"], heard);
    });

    [Fact]
    public void BodiesFollowTheLogicModulesKeySetAlone() => Fresh.Run(() =>
    {
        // With the flag off, the logic module's bodies use the key value: the constructor fills it
        // with 3, and an array under mValue is read as empty. The shell's NetIntValue is untouched
        // and keeps 0.
        HotfixNetData.IsNewCommand = false;

        Assert.Equal((3, 0), (new Hotfix.NetIntValue(3, 1).value, new NetIntValue(3, 1).value));
        Assert.Equal(0, MemberJson.Read<Hotfix.NetArray<int>>("""{"mValue":[1]}""")!.Count);
        Assert.Equal(2, MemberJson.Read<Hotfix.NetArray<int>>("""{"value":[1,2]}""")![1]);
    });

    /// <summary>
    /// The id in the reply replaces the claimed one, and an empty mData leaves the claimed one in
    /// place. An error code, an mData that is no object, an empty reply and HTML are refused, and
    /// then no id is stored.
    /// </summary>
    [Theory]
    [InlineData("""{"mData":{"mUid":"verified","mSid":"s3cret"}}""", true, "verified")]
    [InlineData("""{"mData":{}}""", true, "claimed")]
    [InlineData("""{"mData":{"mError":4}}""", false, "")]
    [InlineData("""{"mData":7}""", false, "")]
    [InlineData("", false, "")]
    [InlineData("<html>", false, "")]
    public void OnlyAnAcceptedSessionIsStoredAndItsIdIsNeverLogged(string reply, bool succeeds, string stored) =>
        Fresh.Run(() =>
        {
            using var server = Loopback.Replying(_ => reply);
            LogicNetRig.Start(server.Address);
            var results = new List<bool>();

            LoginDao.Instance.OnSdkLoginSuccess("""{"mSid":"s3cret","mUid":"claimed"}""", results.Add);
            Frames.Step(5);
            // This second request shows what was stored, as its envelope carries mLoginId; after a
            // refused session it must report false as well.
            LoginDao.Instance.LoginGame(results.Add);
            Frames.Step(5);

            Assert.Equal([succeeds, succeeds], results);
            Assert.Contains("s3cret", server.Requests.First().Envelope);
            Assert.Contains($"\"mLoginId\":\"{stored}\"", server.Requests.Last().Envelope);
            // The session id did reach the server, so its absence from the log is not due to its
            // never having been used.
            Assert.DoesNotContain("s3cret", string.Concat(FrameworkRig.Logged));
        });

    /// <summary>
    /// An answer without a session is accepted only when the editor setting is true, and an error
    /// code is refused even then.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("""{"mError":2}""", true, false)]
    [InlineData("""{"openid":"without a session"}""", false, false)]
    [InlineData("""{"openid":"without a session"}""", true, true)]
    public void AnSdkLoginAlwaysCallsBack(string answer, bool isEditor, bool succeeds) => Fresh.Run(() =>
    {
        LogicNetRig.Start();
        ServiceBridge.Register<Platform.FakeService>(PlatformComponentBase.ServiceClassName);
        AppSettings.Set("editor", $"{isEditor}");
        var results = new List<bool>();

        LoginDao.Instance.ToSdkLogin(results.Add);
        GameEntry.Platform.LoginData(answer);
        // An empty login answer must report failure through the callback too, which is why the
        // second result is false in all four cases.
        LoginDao.Instance.OnSdkLoginSuccess("", results.Add);

        Assert.Equal([succeeds, false], results);
    });

    /// <summary>
    /// Sends one command and gives its callbacks a second to come. Returning a list rather than a
    /// single value lets a missing or repeated callback fail the comparison.
    /// </summary>
    private static List<string> Outcomes(object? body)
    {
        var outcomes = new List<string>();
        HotfixCommandHandler.Instance.AddCommand_Http_A(
            new HotfixNetData("x", body, (status, data) => outcomes.Add($"{status} {data}")));
        Frames.Pass(1);
        return outcomes;
    }

    private sealed class NotingDao : Hotfix.BaseDao<NotingDao>
    {
        public List<string?> Heard { get; } = [];

        public override void RstData() => Heard.Add("reset");

        public override void OnSocketHandler(object? sender, HotfixGameEventArgs e) =>
            Heard.Add(((Hotfix.GMEventArgs)e).EventType);
    }
}
