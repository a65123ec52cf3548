/*
 * Binds a WeChat account in a chain of callbacks: the button signs in, StartBindAccount sends the
 * code from that sign-in, and a successful bind goes on to UploadUserData. PlayerNode is set in
 * OnInit, before ShowAccount fills the card from the profile. The card is active only while the
 * profile has no WeChat code.
 */
namespace Kestro.Hotfix;

// The card on which a visitor binds a social account.
public sealed partial class GetCashForm
{
    private SceneObject PlayerNode = null!;

    /// <summary>
    /// Only AccountTaken with a message shows the platform's own words and one button. A null
    /// refusal, another code or a missing message falls back to the fixed text with two buttons.
    /// </summary>
    private static void ExplainRefusedBinding(SDKStatusBaseData? refusal)
    {
        var (text, buttons) = refusal is { code: PlatformRefusals.AccountTaken, msg: { } reason }
            ? (reason, TipsFormData.OneButton)
            : ("绑定失败请重试", TipsFormData.TwoButtons);
        new TipsFormData("温馨提示", text, null, null, buttons).Show();
    }

    private void ShowAccount()
    {
        var profile = Player.UserData;
        UIUtils.GetNetImage(profile.IconUrl, PlayerNode.Require<Image>("BG_Head/Mask_Head/Image_Head"));
        PlayerNode.Require<Text>("Text_Name").Value = profile.NickName ?? "";
        PlayerNode.Active = !profile.IsHadWxCode;
    }

    private void OnBtnBindWXClick() => Player.WeChatLogin((success, reply) =>
    {
        if (success)
            StartBindAccount(reply?.WXCode);
        else
            Log.Error(reply?.GetErrorMessage() ?? "The social sign-in failed.");
    });

    private void StartBindAccount(string? wxCode)
    {
        HotfixGameEntry.UI.ShowNetLoading();
        Player.StartBindAccount(wxCode, (success, reply) =>
        {
            // Hidden before the outcome is tested, so that a refusal does not leave the loading
            // cover up.
            HotfixGameEntry.UI.HideNetLoading();
            if (!success)
            {
                ExplainRefusedBinding(reply);
                return;
            }

            UploadUserData();
            UIChangeEventArgs.Fire(this, UIChangeEvent.ReloadAvatar);
        });
    }

    /// <summary>
    /// The retry is this method itself, so each one shows the loading cover and uploads again. The
    /// card keeps its state until an upload succeeds.
    /// </summary>
    private void UploadUserData()
    {
        HotfixGameEntry.UI.ShowNetLoading();
        Player.UpLoadUserData((status, _) =>
        {
            HotfixGameEntry.UI.HideNetLoading();
            if (status == CallBackStatus.CALL_SUCCESS)
                PlayerNode.Active = !Player.UserData.IsHadWxCode;
            else
                TipsFormData.Retry(UploadUserData, TipsFormData.LongNetworkErrorText).Show();
        });
    }
}
