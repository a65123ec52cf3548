using SkiaSharp;

namespace Kestro.Engine;

/// <summary>
/// A Skia runtime effect with named properties. One whose main function takes a colour filters the graphic.
/// One that takes a point, in the object's space, paints it, and may declare the shader "image" (the graphic's own
/// look) and the float4 "rect" (x, y, width, height).
/// </summary>
public sealed class Material
{
    private readonly SKRuntimeEffect effect;
    private readonly bool filtersColor;
    private readonly Dictionary<string, float[]> properties = [];

    internal Material(string name, string source)
    {
        Name = name;
        filtersColor = source.Contains("main(half4");
        effect = (filtersColor
            ? SKRuntimeEffect.CreateColorFilter(source, out var errors)
            : SKRuntimeEffect.CreateShader(source, out errors)) ?? throw new InvalidDataException(errors);
    }

    private Material(Material other)
    {
        (Name, effect, filtersColor) = (other.Name, other.effect, other.filtersColor);
        (properties, Textures) = (new(other.properties), new(other.Textures));
    }

    public string Name { get; }

    /// <summary>The pictures on a model that wears the material, by property name.</summary>
    public Dictionary<string, Texture?> Textures { get; } = [];

    public Texture? MainTexture
    {
        get => Textures.GetValueOrDefault("_MainTex");
        set => Textures["_MainTex"] = value;
    }

    internal int Version { get; private set; }

    public static Material Named(string name) => Assets.Load<Material>($"{Assets.Root}UI/Materials/{name}.mat");

    /// <summary>A copy whose properties can change without touching other graphics.</summary>
    public Material Copy() => new(this);

    public float[] Get(string property) => properties.GetValueOrDefault(property, []);

    public void Set(string property, Color color) => Set(property, color.R, color.G, color.B, color.A);

    public void Set(string property, params float[] values)
    {
        properties[property] = values;
        Version++;
        Stage.MarkChanged();
    }

    /// <summary>Puts the effect on the paint. True when the paint now draws the picture itself.</summary>
    internal bool Apply(SKPaint paint, Rect rect, SKImage? picture, Color color)
    {
        properties["rect"] = [rect.X, rect.Y, rect.Width, rect.Height];
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var (name, values) in properties.Where(property => uniforms.Contains(property.Key)))
            uniforms[name] = values.Length == 1 ? (SKRuntimeEffectUniform)values[0] : values;
        if (filtersColor)
        {
            using var filter = effect.ToColorFilter(uniforms);
            paint.ColorFilter = filter;
            return false;
        }

        using var look = picture?.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            Painter.FromPicture(rect, picture.Width, picture.Height))
            ?? SKShader.CreateColor((color with { A = 1 }).ToSkia());
        using var children = new SKRuntimeEffectChildren(effect);
        if (children.Contains("image"))
            children["image"] = look;
        using var shader = effect.ToShader(uniforms, children);
        paint.Shader = shader;
        return true;
    }
}
