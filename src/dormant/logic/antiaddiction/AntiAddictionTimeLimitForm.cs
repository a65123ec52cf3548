namespace Kestro.Hotfix;

/// <summary>Says that the day's play time is over. Its only way out is to quit.</summary>
public sealed class AntiAddictionTimeLimitForm : UIBaseForm
{
    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnClick("BgImage/LayoutNode/Button1", OnButtonEvent1);
    }

    private static void OnButtonEvent1() => Device.Quit();
}
