/*
 * Keeps a ledger of resources that must arrive before the main procedure may start. Entering
 * starts the loads, and each puts its path and the action that repeats it into outstanding. A
 * success takes the path out of both collections, while a failure adds it to failed. Assets answer
 * through callbacks of their own, tables through the preload notification. OnUpdate reads the two
 * counts each frame to decide whether to move on, wait, retry or ask the player.
 */
namespace Kestro.Hotfix;

/// <summary>
/// Loads the profile, the tables, the atlases and the login form. What fails is tried again a few times; after that
/// the player is told, and decides when to go on.
/// </summary>
public sealed class ProcedureHotfixPreload : ProcedureBase
{
    private const int MostRetries = 3;
    private const string LoginFormName = "Login/LoginForm";

    /// <summary>How to load each resource that has not arrived yet, by its path.</summary>
    private readonly Dictionary<string, Action> outstanding = [];
    private readonly HashSet<string> failed = [];
    private int retryCount;
    private bool isAsking;

    /// <summary>
    /// Enters the same ledger as the rest, so a material asked for during the preload also holds
    /// back the main procedure.
    /// </summary>
    public void LoadMaterial(string name) =>
        Fetch(AssetUtility.GetUIMaterialAsset(name), Constant.AssetPriority.MaterialAsset);

    protected override void OnEnter(IFsm procedureOwner)
    {
        retryCount = 0;
        outstanding.Clear();
        failed.Clear();
        // Subscribed before the tables are started, so that no report of theirs is missed.
        GMNotification.SubscribeNotification(PreloadEventArgs.EventId, PreloadHandler);
        PlayerService.Instance.InitData(clearData: false);
        foreach (var name in DataTableNameList.DataTableNames)
            LoadTable(name);
        foreach (var name in AtlasNameList.AtlasNames)
            Fetch(AssetUtility.GetAtlasAsset(name), priority: 0, () => Log.Info("Load Atlas Success - " + name));
        Fetch(AssetUtility.GetUIFormAsset(LoginFormName), Constant.AssetPriority.UIFormAsset);
        WarmUpGray();
    }

    /// <summary>
    /// Equal counts mean that nothing is still under way. With five outstanding and two failed the
    /// frame waits; once the other three arrive, both counts are two and a retry starts. Retries
    /// run at counts 0, 1 and 2, and the next full failure opens the dialog.
    /// </summary>
    protected override void OnUpdate(IFsm procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (outstanding.Count == 0)
            ChangeState<ProcedureHotfixMain>(procedureOwner);
        else if (failed.Count < outstanding.Count || isAsking)
            return;
        else if (retryCount++ < MostRetries)
            RetryFailed();
        else
            LoadFailureTip();
    }

    protected override void OnLeave(IFsm procedureOwner, bool isShutdown) =>
        GMNotification.UnsubscribeNotification(PreloadEventArgs.EventId, PreloadHandler);

    /// <summary>Greys an image that nobody sees, so that the first disabled button finds the material ready.</summary>
    private static void WarmUpGray()
    {
        var holder = new SceneObject("GrayWarmUp");
        UIUtils.SetGray(holder.Add<Image>(), true);
        Timer.Register(10, holder.Destroy);
    }

    private void LoadTable(string name)
    {
        // Must equal the path that DataProvider builds for this name, because PreloadHandler
        // matches reports by it.
        var path = AssetUtility.GetDataTableAsset(name, KSLoadType.Bytes);
        Begin(path, () =>
        {
            // A failed attempt leaves its empty table behind.
            HotfixGameEntry.DataTable.DestroyDataTable(DataTableExtension.RowClassOf(name)!);
            HotfixGameEntry.DataTable.LoadDataTable(name, path, this);
        });
    }

    private void Fetch(string path, int priority, Action? loaded = null)
    {
        Begin(path, () => GameEntryBase.Resource.LoadAsset<object>(path, OnLoaded, _ => failed.Add(path), priority));

        void OnLoaded(object asset)
        {
            Arrived(path);
            loaded?.Invoke();
        }
    }

    private void Begin(string path, Action load)
    {
        // Entered before the load starts, so that even an immediate answer finds its entry. A path
        // that is still outstanding must not be begun again: Add throws on a duplicate key.
        outstanding.Add(path, load);
        load();
    }

    private void Arrived(string path)
    {
        outstanding.Remove(path);
        failed.Remove(path);
    }

    /// <summary>
    /// A finished table brings its path as user data. A failure brings none, so the path is taken
    /// from the provider that sent it, and providers of tables not awaited here are ignored.
    /// </summary>
    private void PreloadHandler(object? sender, HotfixGameEventArgs args)
    {
        if (args is PreloadEventArgs { EventType: PreloadEventType.InitDataTableEnd, UserData: string path })
            Arrived(path);
        else if (sender is DataProvider<DataTableBase> provider && outstanding.ContainsKey(provider.AssetName))
            failed.Add(provider.AssetName);
    }

    private void RetryFailed()
    {
        // Emptied first, so that a load failing at once is counted for the new round.
        failed.Clear();
        foreach (var load in outstanding.Values)
            load();
    }

    private void LoadFailureTip()
    {
        // Keeps later frames from opening the dialog again; confirming clears it and grants three
        // more retries.
        isAsking = true;
        ConfirmForm.Show($"资源加载失败，请重试\n{Path.GetFileName(failed.First())}", "重试", () =>
            (isAsking, retryCount) = (false, 0));
    }
}
