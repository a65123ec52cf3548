namespace Kestro.Playtest;

using Kestro.Hotfix;

// What a sound connection and the game's own taps never bring up, called for directly.
public sealed partial class Tour
{
    private void CallUpRareScreens()
    {
        HotfixGameEntry.UI.ShowNetLoading();
        Look("NetworkLoadForm");
        HotfixGameEntry.UI.HideNetLoading();

        game.Open(UIFormId.ReconnectForm);
        Save("ReconnectForm");
        GameEntryBase.UI.CloseUIForm(UIFormId.ReconnectForm);

        GameEntryBase.UI.OpenUIForm(UIFormId.GetCashHitForm, false);
        LookAndLeave("GetCashHitForm-failed", "Btn_Sure");

        Sdk.Sdks.Publisher.OfferRetry(TipsFormData.NetworkErrorText, () => { });
        LookAndLeave("RetryDialog", "Retry");

        var ads = GameEntry.SdkCenterComponent;
        ads.RequestBanner();
        ads.ShowAd((int)AdsType.AT_Banner_Bottom, "");
        LookAndLeave("HouseBanner", "Close");
        ads.ShowAd((int)AdsType.AT_Interstitial, "");
        LookAndLeave("HouseCard", "Close");

        // The desktop shows it when its server will not start; its button quits.
        var unreadable = UnreadableDataNotice.Show("/home/player/.local/share/BuYiBi/server/server.db");
        Look("UnreadableDataForm");
        unreadable.Owner.Destroy();
    }
}
