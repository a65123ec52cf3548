/*
 * Takes an account from the platform's login to the game server's. ToSdkLogin passes the
 * platform's reply to OnSdkLoginSuccess, which needs a session id before RequestCheckSid has the
 * server verify it; StoreAccount then saves the id that LoginGame reads back from the settings. A
 * step that fails reports false and the chain stops there. In the editor the chain ends after the
 * platform's reply, so the stored id stays as it was.
 */
using System.Text.Json;

namespace Kestro.Hotfix;

/// <summary>The login over the platform's generic login and a verified session. Every step calls back once.</summary>
public sealed class LoginDao : BaseDao<LoginDao>
{
    private const string LoginIdKey = "LoginID";

    public string? BindMobilePhone { get; set; }
    public int AppVersionCode { get; set; }
    public int CodeVersion { get; private set; }
    public LoginData? LoginData { get; set; }

    public override void InitData()
    {
        base.InitData();
        // The envelope of each request carries this version, so outside the editor it is 0 until a
        // platform session supplies one.
        SetVersions(IsEditor() ? int.MaxValue : 0);
    }

    public bool IsEditor() => Device.IsEditor;

    /// <summary>Logs the stored account in on the game's server.</summary>
    public void LoginGame(Action<bool>? callback)
    {
        var body = new PlayerLoginReqData
        {
            mLoginId = GameEntryBase.Setting.GetString(LoginIdKey),
            mPlayerId = GameEntryBase.Setting.GetString("PlayerID"),
        };
        Send(Constant.NetKey.Login, body, reply =>
        {
            // Null covers a failed transport, a reply that is no JSON object and one whose error
            // code is refused.
            if (reply is null)
                GMDebug.Log("登录回调失败");
            callback?.Invoke(reply is not null);
        });
    }

    public void ToSdkLogin(Action<bool>? callback) => GameEntryBase.Platform.Login((result, status) =>
    {
        // The platform may hand over JSON text or an object; both become text here, so that one
        // check serves the two.
        var text = result as string ?? Tool.Serialize(result);
        if (Accepted(status, text) is null)
        {
            GMDebug.Log("ToSdkLogin fail");
            callback?.Invoke(false);
            return;
        }

        GMDebug.Log("ToSdkLogin success");
        if (IsEditor())
        {
            callback?.Invoke(true);
            return;
        }

        GMDebug.Log("ToSdkLogin success 2");
        OnSdkLoginSuccess(text, callback);
    });

    public void OnSdkLoginSuccess(string? json, Action<bool>? callback)
    {
        var session = ServiceMessage.Read(nameof(SdkLoginData), () => Tool.DeSerialize<SdkLoginData>(json));
        // Set before the verification is sent, so that its envelope already has the session's
        // version. This happens even when the session id turns out to be missing.
        if (session is not null)
            SetVersions(session.mVersionCode);
        // The pattern also rejects a null session and a null id.
        if (session is { mSid.Length: > 0 })
            RequestCheckSid(session, callback);
        else
            callback?.Invoke(false);
    }

    /// <summary>Has the server verify the session, and then stores its account.</summary>
    public void RequestCheckSid(SdkLoginData session, Action<bool>? callback) =>
        Send(Constant.NetKey.AmbrelVerifySession, session, reply =>
        {
            GMDebug.Log(reply is null ? "sid验证失败" : "sid验证成功");
            // Stored before the callback runs, so a callback that calls LoginGame at once finds
            // the new id.
            if (reply is not null)
                StoreAccount(session, reply.Text("mUid"));
            callback?.Invoke(reply is not null);
        });

    // This game has a single area, and its player data comes with the login.
    public void AreaFilter() { }

    public AreaInfo? GetAreaInfoByAreaID(int areaId) => null;

    public int GetDefaultAreaId() => 0;

    public void GetPlayerData(Action<bool>? callback) { }

    /// <summary>
    /// The HTTP path reports any readable reply as a success, so Accepted has to turn error codes
    /// into null. Data that is not a string becomes null too.
    /// </summary>
    private static void Send(string command, object body, Action<JsonElement?> done) =>
        HotfixCommandHandler.Instance.AddCommand_Http_A(
            new HotfixNetData(command, body, (status, data) => done(Accepted(status, data as string))));

    /// <summary>The reply, when it is a JSON object without an error; otherwise null.</summary>
    private static JsonElement? Accepted(CallBackStatus status, string? text) =>
        status == CallBackStatus.CALL_SUCCESS
        && ServerReply.Parse(text) is { ValueKind: JsonValueKind.Object } reply
        && ErrorCodeDao.Instance.CheckCode(text!, showTips: false)
            ? reply
            : null;

    private static void StoreAccount(SdkLoginData session, string verifiedUid)
    {
        // An empty verified id leaves the platform's own in place, and no notification is pushed
        // for it.
        if (verifiedUid.Length > 0)
            session.mUid = verifiedUid;
        if (verifiedUid.Length > 0 && OperatingSystem.IsIOS())
        {
            GMNotification.Push(
                null,
                Constant.Notification.EventId_AmbrelEvent,
                Constant.Notification.Ambrel_GetUidEnd,
                new Dictionary<string, string> { ["userId"] = verifiedUid });
        }

        GameEntryBase.Setting.SetString(LoginIdKey, session.mUid ?? "");
    }

    /// <summary>
    /// CodeVersion is read from the settings again on each call.
    /// </summary>
    private void SetVersions(int appVersionCode) =>
        (AppVersionCode, CodeVersion) = (appVersionCode, GameEntryBase.Setting.GetInt("CodeVersion"));

    public struct PlayerLoginReqData
    {
        public string? mLoginId;
        public string? mPlayerId;
        public bool mIsBanHao;
        public string? mDistinctId;
    }
}
