/*
 * Works by firing a BackLogin event, leaving the screen change to whatever subscribes to it.
 */
namespace Kestro;

public static class BindPlayerService
{
    /// <summary>Brings the loading screen back.</summary>
    public static void BackLogin() => GameEntryBase.Event.Fire(
        GameEntryBase.Event, UpdateResourceEventArgs.Create(UpdateResourceEventType.BackLogin));
}
