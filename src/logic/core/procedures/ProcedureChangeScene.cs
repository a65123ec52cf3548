/*
 * Runs a scene change as one phase of the state machine. OnEnter subscribes to the load events,
 * unloads the loaded scenes and starts the new load; the success handler sets a flag, and OnUpdate
 * acts on that flag by moving to the next phase. That phase is looked up by scene id in a table
 * that OnInit fills. OnLeave drops both subscriptions, so each entry starts with its own.
 */
namespace Kestro.Hotfix;

/// <summary>
/// Replaces the loaded scenes with the one whose id the machine holds under <see cref="NextSceneId"/>.
/// </summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public const string NextSceneId = "NextSceneId";

    private const int MainSceneId = 1;

    private readonly Dictionary<int, Action> targetProcedureChange = [];
    private bool isChangeSceneComplete;
    private int backgroundMusicId;
    private int targetSceneId;

    protected override void OnInit(IFsm procedureOwner) =>
        targetProcedureChange[MainSceneId] = () => ChangeState<ProcedureHotfixMain>(procedureOwner);

    protected override void OnEnter(IFsm procedureOwner)
    {
        // The same object serves later entries, and a flag left true by the last change would end
        // the phase before the new scene is loaded.
        isChangeSceneComplete = false;
        GameEntryBase.Event.Subscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        GameEntryBase.Event.Subscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        foreach (var loaded in GameEntryBase.Scene.GetLoadedSceneAssetNames())
            GameEntryBase.Scene.UnloadScene(loaded);
        GameEntryBase.Base.ResetNormalGameSpeed();

        // Without a stored id the target is 0.
        targetSceneId = procedureOwner.GetData<Variable<int>>(NextSceneId)?.Value ?? 0;
        if (HotfixGameEntry.DataTable.Require<GMSceneInfo>().GetDataRow(targetSceneId) is not { } scene)
            return;
        var path = AssetUtility.GetSceneAsset(scene.AssetName);
        GameEntryBase.Scene.LoadScene(path, Constant.AssetPriority.SceneAsset, this);
        backgroundMusicId = scene.BackgroundMusicId;
    }

    protected override void OnUpdate(IFsm procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (isChangeSceneComplete)
            targetProcedureChange.GetValueOrDefault(targetSceneId)?.Invoke();
    }

    protected override void OnLeave(IFsm procedureOwner, bool isShutdown)
    {
        GameEntryBase.Event.Unsubscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        GameEntryBase.Event.Unsubscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
    }

    private void OnLoadSceneSuccess(object? sender, GameEventArgs args)
    {
        // OnEnter passes this object as the load's user data, so scene loads begun elsewhere are
        // ignored here.
        if (((LoadSceneSuccessEventArgs)args).UserData != this)
            return;
        // A scene with a music id of 0 or less leaves the current music as it is.
        if (backgroundMusicId > 0)
            GameEntryBase.Sound.PlayMusic(backgroundMusicId);
        isChangeSceneComplete = true;
    }

    private void OnLoadSceneFailure(object? sender, GameEventArgs args)
    {
        if (args is LoadSceneFailureEventArgs failure && failure.UserData == this)
            GMDebug.Error(failure.ErrorMessage);
    }
}
