/*
 * Names the bands that Identity.BandOf separates at ages 8, 16 and 18.
 */
namespace Kestro.Sdk;

public enum AgeBand
{
    UnderEight,
    UnderSixteen,
    UnderEighteen,
    Adult,
}
