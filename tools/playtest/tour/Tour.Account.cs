/*
 * Taps through the withdrawal, sharing and personal-centre screens, saving pictures on the way.
 * The first day runs Withdraw and then Share, the second WithdrawTheRest, and the third ends with
 * BrowseThePersonalCentre. Each starts from a button on HomeForm, so no other form may be in the
 * way. The last stays on PersonalCenterForm, as no step follows it that day.
 */
namespace Kestro.Playtest;

// Withdrawing, sharing and the player's own page.
public sealed partial class Tour
{
    private const string GetCash = "GetCashForm/Btn_GetCash";
    private const string Records = "GetCashForm/Btn_Record";

    private void Withdraw()
    {
        game.Tap("HomeForm/Btn_GetCash");
        Look("GetCashForm");
        Visit(Records, "GetCashRecordForm-empty", "Btn_Close");
        game.Tap(GetCash);
        LookAndLeave("TipsForm", "ButtonSure");
        Visit("GetCashForm/Btn_BindWX", "SocialSignInDialog", "Confirm");
        // The same button led to TipsForm before the sign-in and leads to GetCashHitForm now, so
        // Player must be gone before the second tap.
        game.WaitUntilGone("GetCashForm/Player");
        Visit(GetCash, "GetCashHitForm", "Btn_Sure");
        Look("GetCashForm-withdrawn");
        game.Tap("GetCashForm/Btn_Close");
    }

    private void WithdrawTheRest()
    {
        game.Tap("HomeForm/Btn_GetCash");
        game.WithdrawUpToTheLargeTier(firstTier: 2);
        Look("GetCashForm-last-tier");
        Visit(GetCash, "LargeWithdrawalsForm", "Btn_Sure");
        Visit(Records, "GetCashRecordForm", "Btn_Close");
        game.Tap("GetCashForm/Btn_Close");
    }

    private void Share()
    {
        game.Tap("HomeForm/Btn_Invite");
        Look("SavePhotoForm");
        game.Tap("SavePhotoForm/Btn_Save");
        Look("ShareSheet");
        // The path is read off ShareSheet, so the copy comes before the sheet closes.
        File.Copy(game.Read("ShareSheet/Path"), Path.Combine(folder, "SavePhotoForm-file.png"), overwrite: true);
        game.Tap("ShareSheet/Close");
        Look("MsgDialog", after: 0.2);
        game.Tap("SavePhotoForm/Btn_Close");
    }

    private void BrowseThePersonalCentre()
    {
        game.Tap("HomeForm/Btn_PersonalCenter");
        Look("PersonalCenterForm");
        Visit("PersonalCenterForm/Btn_CustomerService", "CustomerServicePage", "Close");
        game.Tap("PersonalCenterForm/Btn_AntiAddiction");
        Look("RealNameDialog");
        game.VerifyRealName();
        game.Tap("PersonalCenterForm/Btn_Music");
        Look("PersonalCenterForm-verified", after: 2);
        Visit("PersonalCenterForm/Btn_Logout", "LoginOutTipsForm", "CloseButton");
    }
}
