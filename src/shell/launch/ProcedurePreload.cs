namespace Kestro;

/// <summary>
/// The shell's last procedure. It loads what the shell itself needs, then hands over to the logic module.
/// </summary>
public sealed class ProcedurePreload : ProcedureBase
{
    private readonly Dictionary<string, bool> m_LoadedFlag = [];

    public void LoadConfig(string name)
    {
        var path = AssetUtility.GetConfigAsset(name, GameEntry.GmConfig.LoadType);
        m_LoadedFlag[path] = false;
        GameEntryBase.Config.ReadData(path, userData: this);
    }

    /// <summary>Loads one of the shell's own tables, whose rows are of the class "GM" and the name.</summary>
    public void LoadDataTable(string name)
    {
        var path = AssetUtility.GetDataTableAsset(name, GameEntry.GmConfig.LoadType);
        Load<TextAsset>(path, path, table => GameEntryBase.DataTable.AddDataTable(name, table));
    }

    public void LoadForm(string formName) => Load<Template>($"Form.{formName}", AssetUtility.GetUIFormAsset(formName));

    public void LoadAtlas(string atlasName) =>
        Load<SpriteAtlas>($"Atlas.{atlasName}", AssetUtility.GetAtlasAsset(atlasName));

    /// <summary>Does nothing: the game's texts are built in.</summary>
    public void LoadDictionary(string name) { }

    protected override void OnEnter(IFsm fsm)
    {
        Listen<LoadConfigSuccessEventArgs>(e => Report(e.ConfigAssetName, e.UserData));
        Listen<LoadConfigFailureEventArgs>(e => Report(e.ConfigAssetName, e.UserData));
        m_LoadedFlag.Clear();
        FireStage(UpdateResourceEventType.LoadResource);
        PreloadResources();
    }

    protected override void OnUpdate(IFsm fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (m_LoadedFlag.ContainsValue(false))
            return;
        GMDebug.Log("资源加载完成");
        if (!GameEntry.ScriptHost.ScriptHostMode)
        {
            GMDebug.Log("进入非热更流程");
            GameEntryBase.UI.OpenUIForm(UIFormId.LoginForm);
            return;
        }

        GMDebug.Log("进入热更流程");
        GMDebug.Log("加载热更新DLL");
        GameEntry.ScriptHost.LoadHotfixDLL();
        GMDebug.Log("销毁MainFsm");
        GameEntryBase.Procedure.Manager.Shutdown();
    }

    private void PreloadResources()
    {
        PlayerService.Instance.InitData(clearData: false);
        LoadFont("Display");
        // The last to arrive stays the main font, and that must not be the bold one.
        LoadFont("Body-Bold", priority: 1);
        GameEntryBase.Setting.Save();
    }

    private void LoadFont(string name, int priority = 0) =>
        Load<Font>($"Font.{name}", AssetUtility.GetFontAsset(name), GuiForm.SetMainFont, priority);

    /// <summary>
    /// A load that fails is logged and counts as done, because the game can start without any of these.
    /// </summary>
    private void Load<T>(string key, string path, Action<T>? use = null, int priority = 0)
    {
        m_LoadedFlag[key] = false;
        GameEntryBase.Resource.LoadAsset<T>(
            path,
            asset =>
            {
                m_LoadedFlag[key] = true;
                use?.Invoke(asset);
            },
            error =>
            {
                m_LoadedFlag[key] = true;
                Log.Error(error);
            },
            priority);
    }

    private void Report(string key, object? userData)
    {
        if (userData == this)
            m_LoadedFlag[key] = true;
    }
}
