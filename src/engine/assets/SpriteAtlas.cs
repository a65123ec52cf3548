using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestro.Engine;

/// <summary>Sprites that ship and load together. Each is unpacked when it is first asked for.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, ArraySegment<byte>> packed = [];
    private readonly Dictionary<string, Sprite> unpacked = [];

    private SpriteAtlas() { }

    /// <summary>A template wants an atlas that cannot be read yet: its name, and who to give it to.</summary>
    public static event Action<string, Action<SpriteAtlas>>? Requested;

    public static string PathOf(string name) => $"{Assets.Root}UI/Atlas/{name}.spriteatlas";

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!unpacked.TryGetValue(name, out var sprite) && packed.TryGetValue(name, out var bytes))
            unpacked[name] = sprite = Unpack(name, bytes);
        return sprite;
    }

    /// <summary>Writes an atlas of drawings, each with the size of its box and its borders.</summary>
    public static byte[] Encode(IEnumerable<(string Name, Vector2 Size, Edges Slice, SKPicture Drawing)> sprites)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var (name, size, slice, drawing) in sprites)
        {
            var extent = drawing.CullRect;
            float[] numbers =
            [
                size.X, size.Y, slice.Left, slice.Top, slice.Right, slice.Bottom,
                extent.Left, extent.Top, extent.Right, extent.Bottom,
            ];
            using var data = drawing.Serialize();
            writer.Write(name);
            writer.Write(numbers.Length * sizeof(float) + (int)data.Size);
            Array.ForEach(numbers, writer.Write);
            writer.Write(data.AsSpan());
        }

        return stream.ToArray();
    }

    internal static SpriteAtlas Decode(byte[] bytes)
    {
        var atlas = new SpriteAtlas();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        while (reader.BaseStream.Position < bytes.Length)
        {
            var (sprite, length) = (reader.ReadString(), reader.ReadInt32());
            atlas.packed[sprite] = new ArraySegment<byte>(bytes, (int)reader.BaseStream.Position, length);
            reader.BaseStream.Position += length;
        }

        return atlas;
    }

    /// <summary>Hands over the sprite "Atlas/name": at once if its atlas can be read, else when it arrives.</summary>
    internal static void Request(string path, Action<Sprite> take)
    {
        var (name, sprite) = path.Split('/') is [var first, .., var last] ? (first, last) : ("", path);
        void Deliver(SpriteAtlas atlas) =>
            take(atlas.GetSprite(sprite) ?? throw new FormatException($"unknown sprite '{path}'"));

        if (Assets.Find(PathOf(name)) is SpriteAtlas ready)
            Deliver(ready);
        else
            (Requested ?? throw new FormatException($"unknown atlas in '{path}'"))(name, Deliver);
    }

    private static Sprite Unpack(string name, ArraySegment<byte> bytes)
    {
        var n = MemoryMarshal.Cast<byte, float>(bytes.AsSpan());
        var drawing = SKPicture.Deserialize(bytes.AsSpan(10 * sizeof(float)));
        return new Sprite(name, new Vector2(n[0], n[1]), canvas => canvas.DrawPicture(drawing))
        {
            Slice = new Edges(n[2], n[3], n[4], n[5]),
            Extent = new SKRect(n[6], n[7], n[8], n[9]),
        };
    }
}
