namespace Kestro.Hotfix;

/// <summary>The toast: a short text that rises and then closes by itself, without a sound.</summary>
public sealed class MsgDialog : UIBaseForm
{
    private const float Rise = 80;
    private const float Seconds = 2.4f;

    /// <summary>Shows the text, unless another toast is showing.</summary>
    public static void Show(string text) => GameEntryBase.UI.OpenUIForm(UIFormId.MsgDialog, text);

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        transform.Require<Text>("Image/MessageTxt").Value = userData as string ?? "";
        DelayDesapwn();
    }

    private void DelayDesapwn()
    {
        var (banner, serialId) = (transform.Require("Image"), UIForm.SerialId);
        banner.KillTweens();
        banner.LocalPosition = Vector3.Zero;
        banner.MoveLocalYTo(Rise, Seconds).Eased(Ease.Linear).Then(() => GameEntryBase.UI.CloseUIForm(serialId));
    }
}
