namespace Kestro;

/// <summary>Hands a press of the back key to the platform.</summary>
public sealed class GameKeyBack : Component
{
    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.Back))
            GameEntry.Platform.exitGame();
    }
}
