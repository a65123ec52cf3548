/*
 * Activates either the Succeed or the Fail node at each opening, from the flag that GetCashForm
 * passes; both buttons close it.
 */
namespace Kestro.Hotfix;

/// <summary>Says how a withdrawal ended. Its user data is true for success.</summary>
public sealed class GetCashHitForm : UIBaseForm
{
    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnUITap("Btn_Close", () => Close(), SoundId.ClosePopup);
        OnUITap("Btn_Sure", () => Close(), SoundId.ClosePopup);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Null or a value that is not a bool counts as failure.
        transform.Require("Image/Succeed").Active = userData is true;
        transform.Require("Image/Fail").Active = userData is not true;
    }
}
