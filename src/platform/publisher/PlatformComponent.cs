using Kestro.Sdk;

namespace Kestro;

/// <summary>
/// The game's door to the platform: reports, permissions, and the messages that the service sends back.
/// </summary>
public sealed partial class PlatformComponent : PlatformComponentBase
{
    public void SetWXId(string wxId) => Platform.SetWXId(wxId);

    public void SetDebugLog(bool ret) => Platform.SetDebugLog(ret);

    public string? PublisherGenDefaultDeviceId() => Platform.PublisherGenDefaultDeviceId();

    public void PublisherShareInit() => Platform.PublisherShareInit();

    public bool CheckAndroidPermission(string permission) => Platform.CheckAndroidPermission(permission);

    /// <summary>Asks for a permission. The answer comes to <see cref="DynamicPermissionByWriteCallBack"/>.</summary>
    public void DynamicPermissionByWrite(string permission) => Platform.DynamicPermissionByWrite(permission);

    public void ScanFile(string filePath) => Platform.ScanFile(filePath);

    public void EnterCustomerService() => Platform.EnterCustomerService();

    public void ClearCache() => Platform.ClearCache();

    public void ReportStartPlay(string name) => Platform.ReportStartPlay(name);

    public void ReportEndPlay(string name, string result, int timeS) => Platform.ReportEndPlay(name, result, timeS);

    public void ReportAdSceneShow(string scene) => Platform.ReportAdSceneShow(scene);

    public void ReportAdRewardShow(string scene) => Platform.ReportAdRewardShow(scene);

    public void ReportResourceRequired(string resourceType, double value, string? source) =>
        Platform.ReportResourceRequired(resourceType, value, source);

    public void ReportResourceUsed(string resourceType, double value) =>
        Platform.ReportResourceUsed(resourceType, value);

    public void ReportWithDraw(string taskId, double value) => Platform.ReportWithDraw(taskId, value);

    public void ReportBindEvent() => Platform.ReportBindEvent();

    public void ReportOpenShare() => Platform.ReportOpenShare();

    public void ReportStartShare() => Platform.ReportStartShare();

    public void ReportShowShare() => Platform.ReportShowShare();

    public void ReportShareSuccess() => Platform.ReportShareSuccess();

    public void ShowIOSStarWindow() { }

    public void SavePhotoAlubm(string path) { }

    public void SendAnalyticsEvent(string eventId, Dictionary<string, string> param) { }

    /// <summary>The message with the reply to one of the publisher's operations.</summary>
    public void SdkCenterCallBack(string? data) => SdkCenterManager.Instance.DoCallBack(data);

    /// <summary>The message with the answer to a permission request.</summary>
    public void DynamicPermissionByWriteCallBack(string? data) =>
        GameEntry.SdkCenterComponent.PermissionByWriteCallBack(data);

    /// <summary>The message that another app has handed control back; "1" when it shared our picture.</summary>
    public void ActivityResultCallBack(string? data)
    {
        if (data == "1")
            ReportShareSuccess();
    }

    /// <summary>The message that the rating window closed.</summary>
    public void OnStarWindowClose(string? data) { }

    public override void EnterForeground() => Log.Error("返回前台---------------PlatformComponent");

    /// <summary>The local service stands in, unless the host has brought one of its own.</summary>
    protected override void ChangingClassName()
    {
        if (!ServiceBridge.IsRegistered(mClassName))
            ServiceBridge.Register<JniService>(mClassName);
    }
}
