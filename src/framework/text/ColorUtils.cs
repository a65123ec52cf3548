namespace Kestro;

public static class ColorUtils
{
    private static readonly Dictionary<string, Color> dicColor = [];

    /// <summary>
    /// Reads a hexadecimal colour, with or without its "#". Unreadable text is logged and gives white.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        if (dicColor.TryGetValue(hex, out var color))
            return color;
        if (Color.TryParse(hex.Contains('#') ? hex : "#" + hex, out color))
            return dicColor[hex] = color;
        Log.Error("Hex TryParseHtmlString is fails");
        return Color.White;
    }
}
