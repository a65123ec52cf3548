namespace Kestro.Hotfix;

/// <summary>
/// The logic module's entry. The shell finds this class, and <see cref="Start"/>, <see cref="Update"/> and
/// <see cref="Shutdown"/> in it, by name and parameter count: renaming them breaks every installed shell.
/// </summary>
public static class HotfixGameEntry
{
    public static FsmManager Fsm { get; set; } = null!;
    public static ProcedureManager Procedure { get; set; } = null!;
    public static EventManager Event { get; set; } = null!;
    public static DataTableComponent DataTable { get; set; } = null!;
    public static ObjectPoolComponent ObjectPool { get; set; } = null!;

    /// <summary>Stays empty: this game opens no message session.</summary>
    public static SessionNetworkManager? SessionNetwork { get; set; }

    /// <summary>The network-wait spinner. The forms themselves are with <see cref="GameEntryBase.UI"/>.</summary>
    public static UiManager UI { get; set; } = null!;

    public static void Start()
    {
        Fsm = new();
        Procedure = new();
        Event = new();
        DataTable = new();
        UI = UiManager.Instance;
        ObjectPool = new();
        Procedure.Initialize(
            Fsm,
            new ProcedureHotfixEntry(),
            new ProcedureChangeScene(),
            new ProcedureHotfixMain(),
            new ProcedureHotfixPreload());
        Procedure.StartProcedure<ProcedureHotfixEntry>();
    }

    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        Fsm.Update(elapseSeconds, realElapseSeconds);
        Event.Update(elapseSeconds, realElapseSeconds);
        ObjectPool.Update(elapseSeconds, realElapseSeconds);
    }

    public static void Shutdown()
    {
        Procedure.Shutdown();
        Fsm.Shutdown();
        Event.Shutdown();
        ObjectPool.Shutdown();
    }
}
