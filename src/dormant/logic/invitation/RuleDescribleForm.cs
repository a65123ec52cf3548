namespace Kestro.Hotfix;

/// <summary>The rules of inviting. The text is the template's.</summary>
public sealed class RuleDescribleForm : UIBaseForm
{
    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnClick("Btn_Close", OnClickClose);
    }
}
