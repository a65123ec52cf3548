namespace Kestro.Server;

/// <summary>The game server declines a command, and nothing is changed.</summary>
internal sealed class GameRefusal(GameError error, string message) : Exception(message)
{
    public GameError Error => error;
}
