namespace Kestro;

/// <summary>The shell's toast: it shows the text that it is opened with, and closes by itself.</summary>
public sealed class MsgDialog : GuiForm
{
    private const float Seconds = 2.5f;

    public Text messageText { get; set; } = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        messageText.Value = userData as string ?? "";
        WaitClose(Seconds, () => Close(ignoreFade: true));
    }
}
