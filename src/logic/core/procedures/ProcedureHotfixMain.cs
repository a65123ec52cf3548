/*
 * Holds the phase in which games run. OnInit registers the games by mode, and StartGame and
 * CloseGame look them up there. OnEnter listens for the home notification and hands the platform
 * callbacks that start and stop the music; OnUpdate then drives CurrentGame whenever there is one.
 * OnLeave ends the subscription and shuts down the current game before hiding the remaining
 * entities.
 */
namespace Kestro.Hotfix;

/// <summary>Starts the music and opens the login. From there on, screens and services drive the game.</summary>
public sealed class ProcedureHotfixMain : ProcedureBase
{
    private readonly Dictionary<GameMode, GameBase> games = [];

    public GameBase? CurrentGame { get; set; }

    public void StartGame(GameMode mode)
    {
        // The lookup throws for a mode that OnInit has not registered, before CurrentGame changes.
        CurrentGame = games[mode];
        CurrentGame.Initialize();
    }

    public void CloseGame(GameMode mode)
    {
        // The home notification can arrive before any game was started, and then there is nothing
        // to shut down.
        if (CurrentGame is null)
            return;
        CurrentGame = games[mode];
        CurrentGame.Shutdown();
    }

    public void LoadDataTable(string name) =>
        HotfixGameEntry.DataTable.LoadDataTable(name, AssetUtility.GetDataTableAsset(name, KSLoadType.Text), this);

    protected override void OnInit(IFsm procedureOwner) => games.Add(GameMode.Arcade, new ArcadeGame());

    protected override void OnEnter(IFsm procedureOwner)
    {
        GMNotification.AddNotification(Constant.Notification.EventId_Home, OnHomeHandle);
        PlayMusic();
        GameEntry.Platform.PlayMusic = PlayMusic;
        GameEntry.Platform.StopMusic = () => GameEntryBase.Sound.StopMusic();
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.ShowVideo, null));
        GameEntryBase.UI.OpenUIForm(UIFormId.LoginForm);
    }

    protected override void OnUpdate(IFsm procedureOwner, float elapseSeconds, float realElapseSeconds) =>
        CurrentGame?.Update(elapseSeconds, realElapseSeconds);

    protected override void OnLeave(IFsm procedureOwner, bool isShutdown)
    {
        GMNotification.RemoveNotification(Constant.Notification.EventId_Home, OnHomeHandle);
        CurrentGame?.Shutdown();
        CurrentGame = null;
        GameEntryBase.Entity.HideAllLoadedEntities();
    }

    protected override void OnDestroy(IFsm procedureOwner)
    {
        base.OnDestroy(procedureOwner);
        games.Clear();
    }

    /// <summary>
    /// Serves both OnEnter and the platform's callback, so both start the same track.
    /// </summary>
    private static void PlayMusic() => GameEntryBase.Sound.PlayMusic(SoundId.Music);

    /// <summary>
    /// Other keys can come under the same event id, so the key is checked and only HomeCloseGame
    /// ends the game.
    /// </summary>
    private void OnHomeHandle(object? sender, HotfixGameEventArgs args)
    {
        if (args is GMEventArgs { EventType: Constant.Notification.HomeCloseGame })
            CloseGame(GameMode.Arcade);
    }
}
