/*
 * Passed to the platform as ints, and cast back from result texts.
 */
namespace Kestro;

public enum AdsType
{
    AT_Banner_Top = 1,
    AT_Banner_Bottom = 2,
    AT_Interstitial = 3,
    AT_RewardVideo = 4,
    AT_Native = 5,
    AT_FullScreenVideo = 6,
}
