/*
 * Gives each kind of event its parameters and sends them all through the three-argument OnEvent.
 * That method turns the key into an id, adds the account id if asked, logs the event and passes it
 * to AnalyticsComponent. Login and SetLevel go to that component directly, since they change the
 * profile and send no event.
 */
namespace Kestro;

/// <summary>The game's analytics events. "hadUserId" adds the player's account id, when there is one.</summary>
public sealed class StatisticsManager : KSInstance<StatisticsManager>
{
    public void Login(string? userId, int userLevel, bool isWx) =>
        GameEntry.AnalyticsComponent.Login(userId, userLevel, isWx);

    public void SetLevel(int level) => GameEntry.AnalyticsComponent.SetLevel(level);

    /// <summary>
    /// Writes userId into the caller's own dictionary, replacing an entry of that name, so a
    /// dictionary used for several events would carry it along. A null or empty login id adds
    /// nothing.
    /// </summary>
    public void OnEvent(StatisticsIdKey idKey, Dictionary<string, object?> parameters, bool hadUserId)
    {
        // The "D" format gives the member's number as text: a member with the value 12 is sent as
        // "12". Renaming a member keeps its event id, but renumbering it changes the id.
        var actionId = idKey.ToString("D");
        if (hadUserId && PlayerService.Instance.GetUserLoginId() is { Length: > 0 } userId)
            parameters["userId"] = userId;
        GMDebug.Log($"StatisticsIdKey {idKey} key:{actionId}");
        GMDebug.Log("parameters " + MemberJson.Write(parameters));
        GameEntry.AnalyticsComponent.OnEvent(actionId, parameters);
    }

    public void OnEvent(StatisticsIdKey idKey, bool hadUserId) => OnEvent(idKey, [], hadUserId);

    public void OnEventByAd(StatisticsIdKey idKey, string sceneId) =>
        OnEvent(idKey, new() { ["sceneId"] = sceneId }, hadUserId: true);

    /// <summary>
    /// The count of 0 is left out by the method called, so a sign event has no count parameter.
    /// </summary>
    public void OnEventBySignForm(StatisticsIdKey idKey, string? rewardId, bool hadUserId) =>
        OnEventByTurntableForm(idKey, rewardId, 0, hadUserId);

    /// <summary>
    /// Missing values are left out, not sent as empty or zero: a null rewardId with a count of 3
    /// sends the count alone.
    /// </summary>
    public void OnEventByTurntableForm(StatisticsIdKey idKey, string? rewardId, int count, bool hadUserId)
    {
        var parameters = new Dictionary<string, object?>();
        if (!rewardId.IsNullOrEmpty())
            parameters["rewardId"] = rewardId;
        if (count > 0)
            parameters["count"] = count;
        OnEvent(idKey, parameters, hadUserId);
    }

    public void OnEventByTips(StatisticsIdKey idKey, int type) =>
        OnEvent(idKey, new() { ["type"] = type }, hadUserId: false);

    /// <summary>
    /// Borrows the withdrawal event for its single status parameter, but without the account id.
    /// </summary>
    public void OnEventBySetting(StatisticsIdKey idKey, int status) => OnEventGetCash(idKey, status, hadUserId: false);

    public void OnEventGetCash(StatisticsIdKey idKey, int status, bool hadUserId) =>
        OnEvent(idKey, new() { ["status"] = status }, hadUserId);

    public void OnEventPassLevel(StatisticsIdKey idKey, string stageId, int status, int failStatus, int hadTips) =>
        OnEvent(
            idKey,
            new() { ["stageId"] = stageId, ["status"] = status, ["failStatus"] = failStatus, ["hadTips"] = hadTips },
            hadUserId: true);

    /// <summary>
    /// Unlike OnEventByTurntableForm, this keeps the rewardId entry even when its value is null.
    /// </summary>
    public void OnEventLevelRedBag(StatisticsIdKey idKey, string? rewardId, bool hadUserId) =>
        OnEvent(idKey, new() { ["rewardId"] = rewardId }, hadUserId);
}
