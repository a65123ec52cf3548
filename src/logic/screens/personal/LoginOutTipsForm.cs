namespace Kestro.Hotfix;

/// <summary>Asks before logging out, which forgets the player on this device and ends the app.</summary>
public sealed class LoginOutTipsForm : UIBaseForm
{
    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnUITap("BgImage/LayoutNode/Button1", OnButtonEvent1, SoundId.ClosePopup);
        OnUITap("BgImage/LayoutNode/Button2", OnButtonEvent2, SoundId.ClosePopup);
        OnUITap("BgImage/CloseButton", OnButtonEvent1, SoundId.ClosePopup);
    }

    private void OnButtonEvent1() => Close();

    private static void OnButtonEvent2()
    {
        // From here on the server has the only copy, and it has not heard of the latest passes.
        PlayerService.Instance.UpLoadUserData();
        // The device forgets the player even if the platform refuses.
        GameEntry.Platform.Logout((_, _) =>
        {
            GameEntry.Platform.ClearCache();
            Kestro.PlayerService.Instance.InitData(clearData: true);
            Device.Quit();
        });
    }
}
