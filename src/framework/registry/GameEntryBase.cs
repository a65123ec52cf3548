/*
 * Static properties give every layer one shared set of components and cameras, with no lookup and
 * no instance passed around. Each slot starts out null, and its null! only silences the compiler,
 * so code that uses a slot before the app root has filled it gets a null reference. Init puts
 * twenty slots back to null, but leaves BuiltinData, GmConfig and the cameras as they were. After
 * Init the emptied slots must be filled again before their users run.
 */
namespace Kestro;

/// <summary>The slots through which every layer reaches the app's components. The app root fills them.</summary>
public abstract class GameEntryBase : Component
{
    public static BaseComponent Base { get; set; } = null!;
    public static DataNodeComponent DataNode { get; set; } = null!;
    public static DataTableComponent DataTable { get; set; } = null!;
    public static DebuggerComponent Debugger { get; set; } = null!;
    public static DownloadComponent Download { get; set; } = null!;
    public static EntityComponent Entity { get; set; } = null!;
    public static EventComponent Event { get; set; } = null!;
    public static FsmComponent Fsm { get; set; } = null!;
    public static LocalizationComponent Localization { get; set; } = null!;
    public static NetworkComponent Network { get; set; } = null!;
    public static ObjectPoolComponent ObjectPool { get; set; } = null!;
    public static ProcedureComponent Procedure { get; set; } = null!;
    public static ResourceComponent Resource { get; set; } = null!;
    public static SceneComponent Scene { get; set; } = null!;
    /// <summary>
    /// GMDictionaryData loads its store through this slot on first use and writes through it on
    /// each save, so it must be filled before any stored text is read or set.
    /// </summary>
    public static SettingComponent Setting { get; set; } = null!;
    public static SoundComponent Sound { get; set; } = null!;
    public static UIComponent UI { get; set; } = null!;
    public static WebRequestComponent WebRequest { get; set; } = null!;
    public static ConfigComponent Config { get; set; } = null!;
    public static BuiltinDataComponent BuiltinData { get; set; } = null!;
    public static PlatformComponentBase Platform { get; set; } = null!;
    /// <summary>
    /// GMDebug checks this slot on each call: while it is null, or holds a destroyed component,
    /// logging counts as switched on. Init leaves it alone, so the ShowAllLog choice outlives a
    /// reset.
    /// </summary>
    public static GMConfigComponentBase GmConfig { get; set; } = null!;
    public static Camera UICamera { get; set; } = null!;
    public static Camera MainCamera { get; set; } = null!;

    /// <summary>The app root leaves this slot empty.</summary>
    public static CanvasScaler? CanvasScaler { get; set; }

    /// <summary>Empties the slots of the app framework's components and of the platform.</summary>
    public static void Init()
    {
        (Base, DataNode, DataTable, Debugger, Download) = (null!, null!, null!, null!, null!);
        (Entity, Event, Fsm, Localization, Network) = (null!, null!, null!, null!, null!);
        (ObjectPool, Procedure, Resource, Scene, Setting) = (null!, null!, null!, null!, null!);
        (Sound, UI, WebRequest, Config, Platform) = (null!, null!, null!, null!, null!);
    }
}
