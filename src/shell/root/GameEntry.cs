using static Kestro.Constant.Notification;

namespace Kestro;

/// <summary>
/// The app root. It looks every component up once, so that all other code reaches them through static slots.
/// A slot whose component the scene does not carry stays empty.
/// </summary>
public sealed class GameEntry : GameEntryBase
{
    private const int LaunchFrameRate = 45;

    public static new GMConfigComponent GmConfig { get; set; } = null!;
    public static new PlatformComponent Platform { get; set; } = null!;
    public static SdkCenterComponent SdkCenterComponent { get; set; } = null!;
    public static AnalyticsComponent AnalyticsComponent { get; set; } = null!;
    public static BuiltinDataComponentGame BuiltinDataGame { get; set; } = null!;
    public static HPBarComponent HPBar { get; set; } = null!;
    public static BloodNumComponent BloodNum { get; set; } = null!;
    public static ShadowNumComponent ShadowNum { get; set; } = null!;
    public static DoubleHitNumComponent DoubleHitNum { get; set; } = null!;
    public static MessageNetworkComponent MessageNetwork { get; set; } = null!;
    public static ScriptHostComponent ScriptHost { get; set; } = null!;
    public static UIItemPool UIItemPool { get; set; } = null!;

    protected override void OnStart()
    {
        InitBuiltinComponents();
        InitCustomComponents();
        Device.TargetFrameRate = LaunchFrameRate;
        Device.MultiTouch = false;
    }

    protected override void OnEnable() => SpriteAtlas.Requested += UIUtils.ReplaceAtlas;

    protected override void OnDisable() => SpriteAtlas.Requested -= UIUtils.ReplaceAtlas;

    protected override void OnAppPause(bool paused)
    {
        Mixer.Paused = paused;
        GMDebug.LogWarning(paused ? "进入后台" : "返回游戏");
        if (!paused)
            ScriptHost?.HotfixFire(null, SocketReConnectId, SocketReConnect);
    }

    private static void InitBuiltinComponents()
    {
        Base = Find<BaseComponent>();
        DataNode = Find<DataNodeComponent>();
        DataTable = Find<DataTableComponent>();
        Debugger = Find<DebuggerComponent>();
        Download = Find<DownloadComponent>();
        Entity = Find<EntityComponent>();
        Event = Find<EventComponent>();
        Fsm = Find<FsmComponent>();
        Localization = Find<LocalizationComponent>();
        Network = Find<NetworkComponent>();
        ObjectPool = Find<ObjectPoolComponent>();
        Procedure = Find<ProcedureComponent>();
        Resource = Find<ResourceComponent>();
        Scene = Find<SceneComponent>();
        Setting = Find<SettingComponent>();
        Sound = Find<SoundComponent>();
        UI = Find<UIComponent>();
        WebRequest = Find<WebRequestComponent>();
        Config = Find<ConfigComponent>();
    }

    private static void InitCustomComponents()
    {
        GameEntryBase.GmConfig = GmConfig = Find<GMConfigComponent>();
        GameEntryBase.Platform = Platform = Find<PlatformComponent>();
        SdkCenterComponent = At<SdkCenterComponent>("Customs/SdkCenterData");
        AnalyticsComponent = At<AnalyticsComponent>("Customs/Analytics");
        BuiltinData = Find<BuiltinDataComponent>();
        BuiltinDataGame = Find<BuiltinDataComponentGame>();
        UICamera = At<Camera>("Builtin/UI/UICamera");
        HPBar = Find<HPBarComponent>();
        BloodNum = Find<BloodNumComponent>();
        ShadowNum = Find<ShadowNumComponent>();
        DoubleHitNum = Find<DoubleHitNumComponent>();
        MainCamera = Camera.Main!;
        MessageNetwork = Find<MessageNetworkComponent>();
        ScriptHost = Find<ScriptHostComponent>();
        UIItemPool = Find<UIItemPool>();
    }

    private static T Find<T>() where T : AppComponent => AppComponent.Find<T>()!;

    private static T At<T>(string path) where T : Component =>
        Stage.Find(path)?.Get<T>() ?? throw new AppException($"The scene has no {typeof(T).Name} at '{path}'.");
}
