/*
 * Defines an event that reports one game state, dispatched under the id its generic base gives the
 * class.
 */
namespace Kestro.Hotfix;

public enum GameState
{
    None,
    Warning,
    Lose,
    LoseWithNoAd,
    StartGame,
    OpenReborn,
    Reborn,
    NextLevel,
    BackToMain,
    StageModeSuccess,
    RealNameSuccess,
}

public sealed class GameStateChangeEventArgs(GameState state) : HotfixGameEventArgs<GameStateChangeEventArgs>
{
    public readonly GameState gameState = state;
}
