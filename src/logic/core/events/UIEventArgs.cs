namespace Kestro.Hotfix;

public enum UIEventType
{
    ShowFormSuccess = 1,
    CloseFormSuccess = 2,

    /// <summary>The tips dialog shows a picture.</summary>
    ShowTipsForm = 3,
}

public sealed class UIEventArgs : HotfixGameEventArgs<UIEventArgs, UIEventType>;
