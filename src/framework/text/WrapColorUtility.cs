namespace Kestro;

public static class WrapColorUtility
{
    /// <param name="color">Hexadecimal digits without the "#".</param>
    public static string WrapColor(this string str, string color) => $"<color=#{color}>{str}</color>";
}
