namespace Kestro;

/// <summary>The configuration that every layer reads. The scene's values replace the defaults given here.</summary>
public class GMConfigComponentBase : AppComponent
{
    /// <summary>Server addresses by name.</summary>
    public MyDictionary NetConfigs { get; set; } = [];

    public ABTestDictionary AbTestDic { get; set; } = [];
    public QrDictionary QrConfigs { get; set; } = [];
    public string ServerUrl { get; set; } = AppSettings.Address("game.serverUrl");
    public string TestServerUrl { get; set; } = AppSettings.Address("game.testServerUrl");
    public string ChannelName { get; set; } = "default";
    public KSLoadType LoadType { get; set; } = KSLoadType.OnlyTextInEditor;
    public bool ShowAllLog { get; set; } = true;

    /// <summary>Whether commands go to <see cref="ServerUrl"/> rather than <see cref="TestServerUrl"/>.</summary>
    public bool IsOnlineUrl { get; set; }

    public bool IsDebugCheat { get; set; } = true;
    public bool IsDebugDeviceID { get; set; }
    public string DebugDeviceUniqueID { get; set; } = nameof(DebugDeviceUniqueID);
    public bool IsDebugOpenId { get; set; }
    public string DebugOpenId { get; set; } = "123456";
    public bool ShowNetDataLog { get; set; } = true;

    /// <summary>Always reads as the device's own identifier; writing only changes the debug one.</summary>
    public string DeviceUniqueIdentifier
    {
        get => Device.Id;
        set => DebugDeviceUniqueID = DebugDeviceUniqueID.IsNullOrEmpty() ? nameof(DebugDeviceUniqueID) : value;
    }

    public string OpenIdUniqueIdentifier
    {
        get => DebugOpenId;
        set => DebugOpenId = value;
    }

    public sealed class MyDictionary : SerializableDictionary<string, string>;

    public sealed class ABTestDictionary : SerializableDictionary<string, string>;

    public sealed class QrDictionary : SerializableDictionary<string, string>;
}
