namespace Kestro.Headless;

public sealed partial class Game
{
    /// <summary>
    /// A new player's way in. It ends when the puzzle is there, perhaps under the day's first dialog.
    /// </summary>
    public void LogInAsVisitor()
    {
        Agree();
        Tap("LoginForm/VisitorButton");
        WaitForLogin();
    }

    /// <summary>A known player's start, which needs no tap.</summary>
    public void WaitForLogin()
    {
        WaitFor("MakeWordForm");
        Frames.Step(2);
    }
}
