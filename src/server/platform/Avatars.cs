/*
 * Draws the avatar pictures from ellipses and hands them out by name as PNG bytes. Each entry of
 * Pictures pairs a background with shapes in painting order, later ones covering earlier ones;
 * Head, Eyes, Muzzle and Pair build the parts that the animals share. Paint defers the work: the
 * first Find of a picture makes the encoder ask Sample for every pixel and channel, and the Lazy
 * then keeps the bytes. Later callers get the same array and must not change it.
 */
namespace Kestro.Server;

/// <summary>The accounts' pictures: a few animal faces, each a stack of ellipses on a canvas of 100 by 100.</summary>
internal static class Avatars
{
    private const int Pixels = 192;
    private const int Ink = 0x2b2118, White = 0xfffaf0, Blush = 0xf7a79b, Red = 0xdd4d43, Orange = 0xf5a23a;

    private static readonly Dictionary<string, Lazy<byte[]>> Pictures = new()
    {
        ["panda.png"] = Paint(0x8fd0ae,
        [
            .. Pair(26, 27, 13, 13, Ink), .. Head(White), .. Pair(15, 54, 9, 11, Ink),
            .. Pair(14, 53, 3.4, 3.8, White), .. Pair(13.6, 53.4, 1.9, 2.2, Ink), .. Muzzle(White, Ink),
        ]),
        ["tiger.png"] = Paint(Red,
        [
            .. Pair(26, 28, 13, 13, Ink), .. Pair(26, 28, 11.5, 11.5, Orange), .. Pair(26, 28, 6, 6, White),
            .. Head(Orange), new(50, 33, 8, 1.4, Ink), new(50, 38, 6, 1.3, Ink), new(50, 43, 9, 1.4, Ink),
            new(50, 38, 1.4, 6, Ink), .. Pair(31, 54, 5, 1.5, Ink), .. Pair(32, 60, 4, 1.4, Ink),
            new(50, 71, 15, 11, White), .. Eyes(), .. Muzzle(White, Red),
        ]),
        ["rabbit.png"] = Paint(0xf0a830,
        [
            .. Pair(15, 22, 10, 20, Ink), .. Pair(15, 22, 8.5, 18.5, White), .. Pair(15, 21, 4, 12, Blush),
            .. Head(White), .. Eyes(), .. Muzzle(White, Red),
        ]),
        ["piglet.png"] = Paint(0xffe347,
        [
            .. Pair(26, 30, 11, 14, Ink), .. Pair(26, 30, 9.5, 12.5, Blush), .. Head(0xffd3c7), .. Eyes(),
            .. Pair(24, 67, 6, 4, Blush), new(50, 68, 13, 10, Ink), new(50, 68, 11.7, 8.7, Blush),
            .. Pair(4.5, 68, 1.9, 3.2, Ink),
        ]),
    };

    /// <summary>
    /// Adds up the character codes, which gives the same picture in each run, unlike
    /// string.GetHashCode. "ab" gives 97 + 98 = 195, and 195 % 4 = 3 picks the fourth key,
    /// piglet.png. Adding or reordering pictures therefore changes the faces of existing accounts.
    /// </summary>
    public static string NameFor(string nickname) =>
        Pictures.Keys.ElementAt(nickname.Sum(character => character) % Pictures.Count);

    public static byte[]? Find(string name) => Pictures.GetValueOrDefault(name)?.Value;

    /// <summary>
    /// Each coloured ellipse lies on an ink one that is 1.5 larger, which leaves an outline. The
    /// first two are centred below the canvas, so only their tops show, under the head.
    /// </summary>
    private static Ellipse[] Head(int fur) =>
    [
        new(50, 104, 33, 20, Ink), new(50, 104, 31.5, 18.5, 0xa82822),
        new(50, 57, 37.5, 31.5, Ink), new(50, 57, 36, 30, fur),
    ];

    private static Ellipse[] Eyes() => [.. Pair(14, 54, 3.8, 4.6, Ink), .. Pair(13, 52.4, 1.3, 1.5, White)];

    /// <summary>
    /// The fur pair is painted over the ink pair but sits 1.6 higher, so a thin ink crescent stays
    /// visible beneath: the ink ends at 74.4 and the fur at 73.
    /// </summary>
    private static Ellipse[] Muzzle(int fur, int nose) =>
    [
        .. Pair(25, 68, 5.5, 3.6, Blush), .. Pair(4, 70, 4.8, 4.4, Ink), .. Pair(4, 68.4, 5, 4.6, fur),
        new(50, 68, 0.7, 3.5, Ink), new(50, 65, 4, 2.8, nose),
    ];

    /// <summary>
    /// Mirrors one ellipse about the middle line; apart is the distance from x = 50, so 14 puts the
    /// centres at 36 and 64.
    /// </summary>
    private static Ellipse[] Pair(double apart, double y, double width, double height, int colour) =>
        [new(50 - apart, y, width, height, colour), new(50 + apart, y, width, height, colour)];

    private static Lazy<byte[]> Paint(int background, Ellipse[] shapes) =>
        new(() => Png.Encode(Pixels, (x, y, channel) => Sample(background, shapes, x, y, channel)));

    private static byte Sample(int background, Ellipse[] shapes, int x, int y, int channel)
    {
        // Channels 0, 1 and 2 are red, green and blue: for channel 1 of 0xf5a23a the shift is 8,
        // which gives 0xa2.
        double Part(int colour) => (colour >> (16 - 8 * channel)) & 0xff;
        // One pixel measured in canvas units, about 0.52. The added 0.5 below samples a pixel at
        // its centre.
        const double unit = 100.0 / Pixels;
        var value = Part(background);
        foreach (var shape in shapes)
            value = double.Lerp(value, Part(shape.Colour), shape.Cover((x + 0.5) * unit, (y + 0.5) * unit, unit));
        return (byte)Math.Round(value);
    }

    private readonly record struct Ellipse(double X, double Y, double RadiusX, double RadiusY, int Colour)
    {
        /// <summary>How much of the pixel at that point lies inside, judged by its distance from the edge.</summary>
        public double Cover(double x, double y, double pixel)
        {
            var (u, v) = ((x - X) / RadiusX, (y - Y) / RadiusY);
            // Below 1 inside the ellipse, 1 on its edge and above 1 outside.
            var reach = Math.Sqrt(u * u + v * v);
            // Points far from the edge are decided outright. This also keeps the centre away from
            // the division below, where it would be 0 / 0.
            if (reach is < 0.2 or > 2)
                return reach < 1 ? 1 : 0;
            // Divides reach - 1 by the slope of reach at this point, which estimates the distance
            // to the edge. For a circle of radius 10 and a point 11 from its centre: 0.1 * 1.1 /
            // 0.11 = 1.
            var distance = (reach - 1) * reach / double.Hypot(u / RadiusX, v / RadiusY);
            // A pixel on the edge is half covered; from half a pixel inside it is full, and from
            // half a pixel outside it is empty, which smooths the outline.
            return Math.Clamp(0.5 - distance / pixel, 0, 1);
        }
    }
}
