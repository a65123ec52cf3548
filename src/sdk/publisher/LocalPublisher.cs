/*
 * Keeps the player's consent in the preferences and opens the dialogs and pages around it.
 * ShowConsentDialog wires the buttons to the listener, and HasConsent later reads what agreeing
 * stored. Pages opened through OpenWithDataFolder also display the path of the data folder.
 */
namespace Kestro.Sdk;

/// <summary>The consent dialog and the pages that it leads to.</summary>
internal sealed class LocalPublisher : IPublisherSdk
{
    private const string ConsentKey = "Sdk.Consent";

    public bool HasConsent => Preferences.Has(ConsentKey);

    public void Init(PublisherConfig config)
    {
        if (config.DebugMode)
            Log.Info($"The publisher SDK starts on the channel '{config.Channel}'.");
    }

    public void ShowConsentDialog(IConsentListener listener)
    {
        var dialog = SdkScreen.Open("ConsentDialog");
        dialog.OnTap("Panel/Agreement", OpenUserAgreement);
        dialog.OnTap("Panel/Privacy", OpenPrivacyPolicy);
        dialog.OnTap("Panel/Buttons/Disagree", listener.OnUserDisagree);
        dialog.OnTap("Panel/Buttons/Agree", () =>
        {
            // Stored before the listener is told, so HasConsent is already true when the start-up
            // continues. Only the key's presence is tested; the time is not read back here.
            Preferences.SetString(ConsentKey, Device.Clock.GetUtcNow().ToString("u"));
            listener.OnUserAgree();
        });
    }

    public void OpenUserAgreement() => SdkScreen.Open("AgreementPage");

    public void OpenPrivacyPolicy() => OpenWithDataFolder("PrivacyPage");

    public void OfferRetry(string reason, Action retry)
    {
        var dialog = SdkScreen.Open("RetryDialog");
        dialog.Write("Panel/Reason", reason);
        // Retrying hangs on the closing itself, not on a particular button.
        dialog.Closed += retry;
    }

    public static void OpenCustomerService() => OpenWithDataFolder("CustomerServicePage");

    private static void OpenWithDataFolder(string page) =>
        SdkScreen.Open(page).Write("Panel/Folder/Path", Device.DataFolder);
}
