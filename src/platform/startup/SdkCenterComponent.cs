/*
 * Takes the player from consent to running SDKs. DoAskUser either starts at once or shows the
 * dialog; agreeing leads through the phone-state permission to InitSdks, whose publisher platform
 * start ends in OnSdkInitEndAction or an offer to retry. Two flags steer this: mIsInit lets the
 * start happen once, and awaitsPermission tells whether a permission answer belongs to the
 * start-up. Separately, GetInstallParams finds the inviter, and BindInviter needs that result, so
 * it has to run after the reply.
 */
using Kestro.Sdk;

namespace Kestro;

/// <summary>Asks for the player's consent, then starts the SDKs; and finds out who invited the player.</summary>
public sealed partial class SdkCenterComponent : Component
{
    private const string DeviceIdKey = "DefaultDeviceId";
    private const string PhoneStatePermission = "android.permission.READ_PHONE_STATE";
    private const string PermissionGranted = "1000";

    private bool mIsInit;
    /// <summary>
    /// True only between the start-up's own permission request and the next permission answer.
    /// </summary>
    private bool awaitsPermission;

    public bool mIsDebug { get; set; }

    /// <summary>Run when the publisher platform has started.</summary>
    public Action? OnSdkInitEndAction { get; set; }

    /// <summary>Where the player came from: the install parameters' source, or else the channel.</summary>
    public string? SourceId { get; set; }

    public string? InviterUid { get; set; }

    /// <summary>Starts the SDKs if the player has agreed before; otherwise asks.</summary>
    public void DoAskUser()
    {
        // Either record of consent is enough, so a player whose profile lacks the flag is not
        // asked again if the SDK remembers.
        if (PlayerService.Instance.IsUserAgreePolicy() || IsUserAgreePolicy())
            InitSdks();
        else
            ShowPolicyDialog();
    }

    /// <summary>The consent as the publisher's SDK remembers it. The profile has a flag of its own.</summary>
    public bool IsUserAgreePolicy() => Sdks.Publisher.HasConsent;

    public void ShowPolicyDialog() => Sdks.Publisher.ShowConsentDialog(new PrivacyAgreeListener(this));

    public void JumpToUserAgreement() => Sdks.Publisher.OpenUserAgreement();

    public void JumpToPrivacyPolicy() => Sdks.Publisher.OpenPrivacyPolicy();

    public void DealDialogAgreeResult(bool agree)
    {
        if (!agree)
        {
            Device.Quit();
            return;
        }

        PlayerService.Instance.SetIsUserAgreePolicy(true);
        StartWhenPermitted();
    }

    /// <summary>Takes the answer to any permission request, the photo card's included.</summary>
    public void PermissionByWriteCallBack(string? data)
    {
        // Copied and cleared first, because the retry below runs StartWhenPermitted, which may set
        // the flag again. A grant leads to InitSdks whichever request it answers, and that returns
        // at once after the first start. A refusal matters only if the start-up was waiting;
        // refusing the photo card's request shows no retry.
        var wasAwaited = awaitsPermission;
        awaitsPermission = false;
        if (data == PermissionGranted)
            InitSdks();
        else if (wasAwaited)
            Sdks.Publisher.OfferRetry("需要设备信息权限才能继续", StartWhenPermitted);
    }

    /// <summary>Starts the SDKs, once in a run.</summary>
    public void InitSdks()
    {
        if (mIsInit)
            return;
        mIsInit = true;
        // mIsDebug is read here and in the next call, so it must be set before the start.
        GameEntry.Platform.SetDebugLog(mIsDebug);
        Sdks.Publisher.Init(new PublisherConfig(mIsDebug, GameEntry.Platform.GetChannel()));
        InitAntiAddiction();
        AdInit();
        InitPublisherPlatform();
        GameEntry.Platform.PublisherShareInit();
    }

    public string GetDefaultDeviceId()
    {
        // An empty stored id counts as missing. If the platform gives null, "" is stored and
        // returned, and the next call asks the platform again.
        if (Preferences.GetString(DeviceIdKey) is { Length: > 0 } stored)
            return stored;
        var deviceId = GameEntry.Platform.PublisherGenDefaultDeviceId() ?? "";
        Preferences.SetString(DeviceIdKey, deviceId);
        return deviceId;
    }

    public void GetInstallParams()
    {
        // The channel is filled in before the request, so SourceId has a fallback while the reply
        // is pending or if it fails. Only a non-empty source in the reply replaces it.
        if (SourceId.IsNullOrEmpty())
            SourceId = GameEntry.Platform.GetChannel();
        PlayerService.Instance.GetInstallParams((success, reply) =>
        {
            if (!success)
            {
                Log.Error(reply?.GetErrorMessage());
                return;
            }

            // Becomes null if the reply names nobody, and BindInviter then does nothing.
            InviterUid = reply?.GetUid();
            if (reply?.GetSourceId() is { Length: > 0 } source)
                SourceId = source;
        });
    }

    public void BindInviter()
    {
        if (InviterUid.IsNullOrEmpty())
            return;
        PlayerService.Instance.BindInviter(InviterUid, (success, reply) =>
        {
            // The request can succeed while the binding itself is refused, so both are checked.
            // The log tells the cases apart: a fixed text for a refused binding, the reply's code
            // and message for a failed request.
            if (success && reply is { getSuccess: true })
                GameEntry.Platform.ReportBindEvent();
            else
                Log.Error(success ? "绑定失败。" : reply?.GetErrorMessage());
        });
    }

    public void OnEventV3() { }

    protected override void OnStart()
    {
        GameEntry.Platform.SetWXId(Constant.SdkCenter.WXId);
        // In the editor the end action runs without consent or SDKs, so it must be assigned before
        // OnStart.
        if (Device.IsEditor)
            OnSdkInitEndAction?.Invoke();
    }

    private void StartWhenPermitted()
    {
        // Set before the request goes out, so that the answer finds it true however soon it comes.
        awaitsPermission = !GameEntry.Platform.CheckAndroidPermission(PhoneStatePermission);
        if (awaitsPermission)
            GameEntry.Platform.DynamicPermissionByWrite(PhoneStatePermission);
        else
            InitSdks();
    }

    /// <summary>
    /// Kept apart from InitSdks so that a retry can repeat this step alone; InitSdks would return
    /// at once because mIsInit is already true.
    /// </summary>
    private void InitPublisherPlatform() => GameEntry.Platform.PublisherInit(
        GetDefaultDeviceId(),
        Constant.SdkCenter.PublisherAppId,
        Constant.SdkCenter.PublisherAppKey,
        Constant.SdkCenter.PublisherHostUrl,
        OnPublisherPlatformStarted);

    private void OnPublisherPlatformStarted(bool success, SDKStatusBaseData reply)
    {
        if (success)
        {
            OnSdkInitEndAction?.Invoke();
            return;
        }

        GMDebug.LogError(reply.GetErrorMessage());
        Sdks.Publisher.OfferRetry("网络异常，请稍后再试", InitPublisherPlatform);
    }

    public sealed class PrivacyAgreeListener(SdkCenterComponent behaviour) : IConsentListener
    {
        public void OnUserAgree() => behaviour.DealDialogAgreeResult(true);

        public void OnUserDisagree() => behaviour.DealDialogAgreeResult(false);
    }
}
