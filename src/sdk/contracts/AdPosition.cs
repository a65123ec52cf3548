/*
 * Chooses the screen edge for HouseAd's banner; Bottom is the default.
 */
namespace Kestro.Sdk;

public enum AdPosition
{
    Bottom,
    Top,
}
