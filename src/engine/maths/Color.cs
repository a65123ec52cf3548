/*
 * Holds a colour as four floats, and converts it from text or bytes and to Skia's byte channels.
 * TryParse brings names and short forms to eight hex digits before one shared parse, so a new name
 * needs only an entry in HexOfName. Channels may leave the range 0 to 1, as in a product, until
 * ToSkia clamps them.
 */
using System.Globalization;
using SkiaSharp;

namespace Kestro.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a common colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // A failed parse leaves white in the result.
        color = White;
        if ((text is ['#', ..] ? text[1..] : HexOfName(text)) is not { } hex)
            return false;
        // Each digit is doubled: "f80" becomes "ff8800".
        if (hex.Length is 3 or 4)
            hex = string.Concat(hex.Select(digit => new string(digit, 2)));
        if (hex.Length == 6)
            hex += "ff";
        // Five or seven digits fail here, as do signs and spaces.
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The clamp comes first, since 1.2 * 255 = 306 would not fit a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private static string? HexOfName(string? name) => name?.ToLowerInvariant() switch
    {
        "white" => "fff",
        "black" => "000",
        "clear" => "0000",
        "red" => "f00",
        "green" => "008000",
        "blue" => "00f",
        "yellow" => "ff0",
        "orange" => "ffa500",
        "grey" or "gray" => "808080",
        _ => null,
    };
}
