namespace Kestro.Hotfix;

/// <summary>Takes a name and an identity-card number. The game registers players on the SDK's page instead.</summary>
public sealed class AntiAddictionRealNameForm : AntiAddictionListenerForm
{
    private InputField nameInputField = null!;
    private InputField cardInputField = null!;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        nameInputField = transform.Require<InputField>("BgImage/NameInputField");
        cardInputField = transform.Require<InputField>("BgImage/CardInputField");
        OnClick("BgImage/Button1", OnButtonEvent1);
        OnClick("BgImage/CloseButton", OnCloseEvent);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // The form is kept for its next opening, which must not show anyone's identity.
        nameInputField.Value = cardInputField.Value = "";
    }

    private void OnButtonEvent1() =>
        GameEntry.SdkCenterComponent.RealNameCustomUI(nameInputField.Value, cardInputField.Value);

    private void OnCloseEvent() => Close();
}
