using System.Globalization;

namespace Kestro.Engine;

/// <summary>
/// The default text of real numbers. It stops short of the last digits, so that 0.1 + 0.2 reads "0.3".
/// </summary>
public static class NumberText
{
    public static string ToText(this double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static string ToText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
