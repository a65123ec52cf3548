namespace Kestro.Hotfix;

/// <summary>What the tips dialog says, and what its buttons do.</summary>
public sealed class TipsFormData(string title, string content, Action? sure, Action? cancal, int type)
{
    public const int Picture = 1;
    public const int OneButton = 2;
    public const int TwoButtons = 3;

    public const string NoConnectionText = "网络连接失败，请稍后重试";
    public const string NetworkErrorText = "网络异常，请稍后再试";
    public const string LongNetworkErrorText = "网络异常，请稍后再试网络异常";

    /// <summary>
    /// The report of a failed step that is on screen or on its way. A step that fails meanwhile joins it instead of
    /// opening another: the player sees one dialog, whose button repeats all that failed.
    /// </summary>
    private static (TipsFormData Data, int Form)? openRetry;

    private bool isRetry;

    /// <summary>A dialog that shows the sprite at that path.</summary>
    public TipsFormData(string content) : this(content, null, Picture)
    {
    }

    public TipsFormData(string content, Action? sure, int type) : this("提示", content, sure, null, type)
    {
    }

    public string Title { get; set; } = title;

    /// <summary>The message; for a <see cref="Picture"/>, the path of the sprite.</summary>
    public string Content { get; set; } = content;

    public int Type { get; set; } = type;
    public Action? ActionSure { get; set; } = sure;
    public Action? ActionCancal { get; set; } = cancal;

    /// <summary>The confirm button's label, if it is not to be the usual one.</summary>
    public string? SureTitle { get; set; }

    /// <summary>The cancel button's label, if it is not to be the usual one.</summary>
    public string? CancalTitle { get; set; }

    /// <summary>A message that only has to be acknowledged.</summary>
    public static TipsFormData Notice(string text) => new(text, null, OneButton);

    /// <summary>Whether one of the buttons has been tapped. A report that has been answered takes in no other.</summary>
    public bool IsAnswered { get; set; }

    /// <summary>The report of a failed step, which its button repeats.</summary>
    public static TipsFormData Retry(Action repeat, string text = NetworkErrorText) =>
        new("温馨提示", text, repeat, null, OneButton) { isRetry = true };

    /// <summary>
    /// Opens the dialog with this content, and gives the form's serial id. A report of a failure that comes while
    /// another is up joins that one, whose words stay, and gives its serial id.
    /// </summary>
    public int? Show()
    {
        if (isRetry && openRetry is var (open, form) && !open.IsAnswered && GameEntryBase.UI.IsOpenOrLoading(form))
        {
            if (open != this)
                open.ActionSure += ActionSure;
            return form;
        }

        IsAnswered = false;
        var shown = GameEntryBase.UI.OpenUIForm(UIFormId.TipsForm, this);
        if (isRetry && shown is { } serialId)
            openRetry = (this, serialId);
        return shown;
    }
}
