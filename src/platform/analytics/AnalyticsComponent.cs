/*
 * Passes the game's events and the player's profile to the analytics SDK. Login builds the
 * profile, and SetLevel replaces it with a copy that has the new level. The item and mission
 * methods pack their arguments into named parameters and go through OnEvent, which hands them to
 * the SDK.
 */
using Kestro.Sdk;

namespace Kestro;

/// <summary>Starts the analytics SDK and keeps the player's profile with it.</summary>
public sealed class AnalyticsComponent : AppComponent
{
    private readonly string AppId = AppSettings.Text("analytics.appKey");

    /// <summary>Null until <see cref="Login"/>.</summary>
    public AnalyticsProfile? profile { get; private set; }

    public void InitSdk()
    {
        Log.Info("Analytics start-up begins.");
        // Reads the channel from GameEntry.Platform, so that component must exist before this is
        // called.
        Sdks.Analytics.Start(AppId, GameEntry.Platform.GetChannel());
        Log.Info("Analytics start-up completed.");
    }

    /// <summary>
    /// A null userId becomes an empty one. Logging in again replaces the whole profile, including a
    /// level set since.
    /// </summary>
    public void Login(string? userId, int userLevel, bool isWx)
    {
        var type = isWx ? AnalyticsAccountType.WeChat : AnalyticsAccountType.Anonymous;
        profile = new AnalyticsProfile(userId ?? "", type, userLevel, GameEntry.Platform.GetChannel());
        Sdks.Analytics.SetProfile(profile);
    }

    public void SetLevel(int level)
    {
        // Before Login there is no profile and the level is dropped; Login brings its own. The
        // copy is both stored and sent, so a second change builds on the first.
        if (profile is not null)
            Sdks.Analytics.SetProfile(profile = profile with { Level = level });
    }

    public void OnEvent(string actionId, Dictionary<string, object?> parameters) =>
        Sdks.Analytics.Track(actionId, parameters);

    /// <summary>
    /// Number and price go out as given, with no total worked out: 3 items at a price of 20 are
    /// sent as 3 and 20.
    /// </summary>
    public void OnPurchase(string item, int itemNumber, double priceInVirtualCurrency) => OnEvent(
        "item.purchase", new() { ["item"] = item, ["number"] = itemNumber, ["price"] = priceInVirtualCurrency });

    public void OnUse(string item, int itemNumber) =>
        OnEvent("item.use", new() { ["item"] = item, ["number"] = itemNumber });

    public void OnBegin(string missionId) => OnEvent("mission.begin", new() { ["mission"] = missionId });

    public void OnCompleted(string missionId) => OnEvent("mission.completed", new() { ["mission"] = missionId });

    public void OnFailed(string missionId, string cause) =>
        OnEvent("mission.failed", new() { ["mission"] = missionId, ["cause"] = cause });
}
