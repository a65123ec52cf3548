using QRCoder;
using SkiaSharp;

namespace Kestro;

public static partial class UIUtils
{
    /// <summary>The text's QR code; null for a text of fewer than two characters.</summary>
    public static Texture? CreateQr(string? text, int width, int height)
    {
        if (text is not { Length: >= 2 })
            return null;
        using var bitmap = new SKBitmap(width, height) { Pixels = QrEncode(text, width, height) };
        return new Texture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// The pixels of the text's QR code, row by row from the top: black on white, with its quiet zone.
    /// </summary>
    public static SKColor[] QrEncode(string text, int width, int height)
    {
        using var code = QRCodeGenerator.GenerateQrCode(text, QRCodeGenerator.ECCLevel.M);
        var modules = code.ModuleMatrix;
        // Whole pixels to a module keep the edges even; what is left over widens the quiet zone.
        var room = Math.Min(width, height);
        var side = room < modules.Count ? room : room - room % modules.Count;
        var (left, top) = ((width - side) / 2, (height - side) / 2);
        var pixels = new SKColor[width * height];
        Array.Fill(pixels, SKColors.White);
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                if (modules[y * modules.Count / side][x * modules.Count / side])
                    pixels[(top + y) * width + left + x] = SKColors.Black;
            }
        }

        return pixels;
    }
}
