using Kestro.Hotfix;

namespace Kestro.Headless;

public sealed partial class Game
{
    public const string Answer = "MakeWordForm/Image_WordAfter";

    private const string Question = "MakeWordForm/Image_WordBefore";

    /// <summary>The logic of the puzzle screen, for a jump to a far level.</summary>
    public MakeWordForm Puzzle => (MakeWordForm)WaitFor("MakeWordForm").Require<HotfixGuiForm>().HotfixInstance!;

    /// <summary>The number on the puzzle's plaque.</summary>
    public int Level => int.Parse(Read("MakeWordForm/Text_LevelName").TrimEnd('关'));

    /// <summary>Solves the level. It ends with the answer on the board; the packet and the next level follow.</summary>
    public void DrawTheMissingStroke()
    {
        WaitForTheBoard();
        var stroke = CheckWordService.Instance.CurrentCandidates()[0];
        Finger.Drag([stroke.Start, stroke.End]);
        WaitFor(Answer);
    }

    /// <summary>Draws a wild scribble. It ends with the dialog that says so, or offers a skip.</summary>
    public void DrawAWrongStroke()
    {
        WaitForTheBoard();
        Finger.Drag([new(-2, -1.5f), new(-1.5f, 1.5f), new(-1, -1.5f), new(2, -1.5f), new(-2, -1.5f)]);
        WaitFor("TipsForm");
    }

    /// <summary>Waits until a puzzle shows and no dialog covers it.</summary>
    public void WaitForTheBoard() => Frames.Until(TheBoardIsFree, what: "the board to be free");

    public bool TheBoardIsFree() => Find(Question) is { } question
        && Pointer.ObjectAt(Camera.UIToScreen(Finger.CenterOf(question))) is { Name: "MakeWordForm" };
}
