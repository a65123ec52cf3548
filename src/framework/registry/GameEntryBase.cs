namespace Kestro;

/// <summary>The slots through which every layer reaches the app's components. The app root fills them.</summary>
public abstract class GameEntryBase : Component
{
    public static BaseComponent Base { get; set; } = null!;
    public static DataNodeComponent DataNode { get; set; } = null!;
    public static DataTableComponent DataTable { get; set; } = null!;
    public static EventComponent Event { get; set; } = null!;
    public static FsmComponent Fsm { get; set; } = null!;
    public static ObjectPoolComponent ObjectPool { get; set; } = null!;
    public static ProcedureComponent Procedure { get; set; } = null!;
    public static SettingComponent Setting { get; set; } = null!;
    public static PlatformComponentBase Platform { get; set; } = null!;
    public static GMConfigComponentBase GmConfig { get; set; } = null!;
    public static Camera UICamera { get; set; } = null!;
    public static Camera MainCamera { get; set; } = null!;
}
