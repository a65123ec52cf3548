/*
 * Describes the player; AnalyticsFile records only UserId and Level from it.
 */
namespace Kestro.Sdk;

public sealed record AnalyticsProfile(string UserId, AnalyticsAccountType Type, int Level, string GameServer);

public enum AnalyticsAccountType
{
    Anonymous = 0,
    WeChat = 6,
}
