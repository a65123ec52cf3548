namespace Kestro;

/// <summary>A number that outgrows the machine's: <see cref="Key"/> times ten to the <see cref="JingDu"/>.</summary>
public interface ILargeNumber<T>
    : IAdditionOperators<T, T, T>,
      ISubtractionOperators<T, T, T>,
      IMultiplyOperators<T, T, T>,
      IDivisionOperators<T, T, T>
    where T : struct, ILargeNumber<T>
{
    /// <summary>The mantissa.</summary>
    float Key { get; set; }

    /// <summary>The exponent.</summary>
    int JingDu { get; set; }

    /// <summary>Brings the number into its type's normal form.</summary>
    void Normalize();
}
