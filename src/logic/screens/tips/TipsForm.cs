/*
 * Shows one TipsFormData at a time in one of two layouts that share their child names. OnInit
 * wires the buttons of both; their handlers read mData only when tapped, so they act on the data
 * that OnOpen stored last. Each button ends in Answer, which closes the dialog.
 */
namespace Kestro.Hotfix;

/// <summary>The dialog for everything that needs an answer: a message with one or two buttons, or a picture.</summary>
public sealed class TipsForm : UIBaseForm
{
    private const string PictureLayout = "Default";
    private const string TextLayout = "Custum";
    private const string Confirm = "DefaultButton/ButtonSure";
    private const string Cancel = "DefaultButton/ButtonCancal";

    private TipsFormData mData = null!;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        foreach (var layout in new[] { PictureLayout, TextLayout })
        {
            OnTap($"{layout}/{Confirm}", () => Answer(mData.ActionSure));
            OnTap($"{layout}/{Cancel}", () => Answer(mData.ActionCancal));
            OnTap($"{layout}/CloseButton", () => Answer(null));
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Null or data of another type throws here, before either layout is switched.
        mData = userData as TipsFormData ?? throw new ArgumentException("The tips dialog needs a TipsFormData.");
        // A type other than these two gets the picture layout, but only Picture loads a sprite
        // into it.
        var isText = mData.Type is TipsFormData.OneButton or TipsFormData.TwoButtons;
        transform.Require(TextLayout).Active = isText;
        transform.Require(PictureLayout).Active = !isText;
        var layout = transform.Require(isText ? TextLayout : PictureLayout);
        if (isText)
            layout.Require(Cancel).Active = mData.Type == TipsFormData.TwoButtons;
        else if (mData.Type == TipsFormData.Picture)
            ShowPicture(layout.Require<Image>("Content/Image"));

        layout.Require<Text>("Title").Value = mData.Title;
        layout.Require<Text>("Content/Text").Value = mData.Content;
        // The pattern needs at least one character, so null and an empty title both fall back to
        // the usual label.
        layout.Require<Text>($"{Confirm}/Text").Value = mData.SureTitle is [_, ..] sure ? sure : "确定";
        layout.Require<Text>($"{Cancel}/Text").Value = mData.CancalTitle is [_, ..] cancel ? cancel : "取消";
    }

    private void ShowPicture(Image image)
    {
        UIUtils.ReplaceImageInAtlas(image, mData.Content, false);
        HotfixGameEntry.Event.Fire(this, UIEventArgs.Create(UIEventType.ShowTipsForm));
    }

    private void Answer(Action? action)
    {
        // Must come before the action. A repeated step that fails at once calls Show while this
        // dialog is still open; unanswered, it would take in the new report and then close with
        // it.
        mData.IsAnswered = true;
        action?.Invoke();
        Close();
    }
}
