namespace Kestro.Sdk;

/// <summary>The publisher's SDK: its start-up, and the privacy consent that has to come before it.</summary>
public interface IPublisherSdk
{
    /// <summary>Whether the player agreed to the privacy policy, in this run or an earlier one.</summary>
    bool HasConsent { get; }

    void Init(PublisherConfig config);

    /// <summary>Asks for consent. An agreement is remembered before the listener hears of it.</summary>
    void ShowConsentDialog(IConsentListener listener);

    void OpenUserAgreement();

    void OpenPrivacyPolicy();

    /// <summary>Tells the player why the start-up cannot go on, with one button that tries again.</summary>
    void OfferRetry(string reason, Action retry);
}

public interface IConsentListener
{
    void OnUserAgree();

    void OnUserDisagree();
}

public sealed record PublisherConfig(bool DebugMode, string Channel);
