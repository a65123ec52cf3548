/*
 * Runs the arcade mode for the main procedure, listening to battle events from Initialize until
 * Shutdown, which also clears away entities, pools and unused assets.
 */
namespace Kestro.Hotfix;

public sealed class ArcadeGame : GameBase
{
    public override GameMode GameMode => GameMode.Arcade;

    public override void Initialize() => GMNotification.SubscribeNotification(BattleEventArgs.EventId, OnBattleEvent);

    /// <summary>
    /// Can run twice for one game: CloseGame leaves it as the current game, and OnLeave then shuts
    /// that down again.
    /// </summary>
    public override void Shutdown()
    {
        // Entities are hidden before pools and assets are released, because assets still in use
        // are not unloaded as unused.
        GameEntryBase.Entity.HideAllLoadingEntities();
        GameEntryBase.Entity.HideAllLoadedEntities();
        GameEntryBase.ObjectPool.Pools.Release();
        HotfixGameEntry.ObjectPool.Release();
        GameEntryBase.Resource.ForceUnloadUnusedAssets(collectGarbage: true);
        GMNotification.UnsubscribeNotification(BattleEventArgs.EventId, OnBattleEvent);
    }

    public void OnBattleEvent(object? sender, HotfixGameEventArgs? e)
    {
        if (e is not (null or BattleEventArgs))
            throw new InvalidCastException($"A {e.GetType().Name} is no battle event.");
    }

    public void CreatePet() { }
}
