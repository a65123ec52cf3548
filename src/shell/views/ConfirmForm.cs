namespace Kestro;

/// <summary>The built-in dialog, with one button or two. It lives until the first of them is pressed.</summary>
public sealed class ConfirmForm : Component
{
    private Action<ConfirmForm, bool>? m_OnClick;

    public Text? MessageText { get; set; }
    public Text? ConfirmText { get; set; }
    public Text? CancelText { get; set; }
    public Text? SingleConfirmText { get; set; }
    public SceneObject MultiNode { get; set; } = null!;
    public SceneObject SingleNode { get; set; } = null!;

    /// <summary>Shows a dialog. It has a second button only when there is something for that to do.</summary>
    public static ConfirmForm Show(
        string message, string confirm, Action onConfirm, string cancel = "取消", Action? onCancel = null)
    {
        var dialog = GameEntry.BuiltinDataGame.ConfirmFormTemplate.Instantiate().Require<ConfirmForm>();
        dialog.SetText(message, confirm, cancel);
        dialog.InitForm(isSingle: onCancel is null, (_, isConfirm) => (isConfirm ? onConfirm : onCancel)?.Invoke());
        return dialog;
    }

    public void SetText(string message, string confirm, string cancel)
    {
        MessageText?.Value = message;
        ConfirmText?.Value = confirm;
        SingleConfirmText?.Value = confirm;
        CancelText?.Value = cancel;
    }

    public void InitForm(Action<ConfirmForm, bool> onClick) => InitForm(isSingle: false, onClick);

    public void InitForm(bool isSingle, Action<ConfirmForm, bool> onClick)
    {
        (SingleNode.Active, MultiNode.Active) = (isSingle, !isSingle);
        m_OnClick += onClick;
    }

    public void OnClick(bool isConfirm)
    {
        Owner.Destroy();
        Interlocked.Exchange(ref m_OnClick, null)?.Invoke(this, isConfirm);
    }

    // Each label lies on the button that it belongs to.
    protected override void OnCreate()
    {
        ConfirmText?.Owner.GetAbove<Button>()?.Clicked += () => OnClick(true);
        SingleConfirmText?.Owner.GetAbove<Button>()?.Clicked += () => OnClick(true);
        CancelText?.Owner.GetAbove<Button>()?.Clicked += () => OnClick(false);
    }
}
