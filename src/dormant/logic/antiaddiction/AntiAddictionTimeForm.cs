/*
 * One button closes the notice, the other opens the real-name form and leaves this one open and
 * listening. The event that follows decides what becomes of it.
 */
namespace Kestro.Hotfix;

/// <summary>A notice about play time, which offers the way to the real-name screen.</summary>
public sealed class AntiAddictionTimeForm : AntiAddictionListenerForm
{
    private Button btn2 = null!;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnClick("BgImage/LayoutNode/Button1", OnButtonEvent1);
        btn2 = OnClick("BgImage/LayoutNode/Button2", OnButtonEvent2);
    }

    /// <summary>
    /// A child's success keeps the notice open but takes away the way to registration; an ordinary
    /// success closes it. Other events change nothing.
    /// </summary>
    protected override void OnAntiAddictionEvent(object? sender, HotfixGameEventArgs args)
    {
        if (args is AntiAddictionEventArgs { type: AntiAddictionEventType.RealNameSuccessIsChild })
            btn2.Owner.Active = false;
        else if (args is AntiAddictionEventArgs { type: AntiAddictionEventType.RealNameSuccess })
            Close();
    }

    private void OnButtonEvent1() => Close();

    private static void OnButtonEvent2() => GameEntryBase.UI.OpenUIForm(UIFormId.AntiAddictionRealNameForm);
}
