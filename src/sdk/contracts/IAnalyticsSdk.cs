namespace Kestro.Sdk;

/// <summary>Game analytics. Events may arrive before <see cref="Start"/>.</summary>
public interface IAnalyticsSdk
{
    void Start(string appKey, string channel);

    /// <summary>Names the player that the following events belong to. Called again when the profile changes.</summary>
    void SetProfile(AnalyticsProfile profile);

    /// <param name="parameters">Texts and numbers.</param>
    void Track(string eventId, IReadOnlyDictionary<string, object?> parameters);
}
