using System.Globalization;

namespace Kestro.Sdk;

/// <summary>Whether a name and a resident id number are well formed. No register is asked.</summary>
public static class Identity
{
    private const string CheckCharacters = "10X98765432";
    private const int EarliestYear = 1900;

    private static ReadOnlySpan<int> Weights => [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    /// <summary>Two or more Chinese characters, with a middle dot between the parts of a transcribed name.</summary>
    public static bool IsName(string name) =>
        name.EnumerateRunes().Count() >= 2
        && name.Split('·').All(part => part != "" && part.EnumerateRunes().All(IsChinese));

    /// <summary>The holder's age band on that day; null when the number's date or check character is wrong.</summary>
    public static AgeBand? BandOf(string idNumber, DateOnly today)
    {
        if (!HasRightCheckCharacter(idNumber)
            || !DateOnly.TryParseExact(idNumber[6..14], "yyyyMMdd", CultureInfo.InvariantCulture, default, out var born)
            || born.Year < EarliestYear
            || born > today)
            return null;
        return (today.Year - born.Year - (born.AddYears(today.Year - born.Year) > today ? 1 : 0)) switch
        {
            < 8 => AgeBand.UnderEight,
            < 16 => AgeBand.UnderSixteen,
            < 18 => AgeBand.UnderEighteen,
            _ => AgeBand.Adult,
        };
    }

    private static bool HasRightCheckCharacter(string idNumber)
    {
        if (idNumber.Length != Weights.Length + 1 || !idNumber[..^1].All(char.IsAsciiDigit))
            return false;
        var sum = idNumber[..^1].Select((digit, i) => (digit - '0') * Weights[i]).Sum();
        return char.ToUpperInvariant(idNumber[^1]) == CheckCharacters[sum % CheckCharacters.Length];
    }

    private static bool IsChinese(System.Text.Rune character) =>
        character.Value is >= 0x3400 and <= 0x9fff or >= 0x20000 and <= 0x323af;
}
