using SkiaSharp;

namespace Kestro.Engine;

/// <summary>Keeps one surface up to date with the scene, drawing again only the areas that changed.</summary>
public sealed class Renderer
{
    private const int MostAreas = 6;

    private readonly Painter painter = new();
    private readonly List<SKRectI> damage = [];
    private Dictionary<Graphic, DrawItem> shown = [];
    private Dictionary<Graphic, DrawItem> showing = [];
    private long revision = -1;
    private long layoutRevision = -1;

    /// <summary>The scene as it stands, or the part of it in a rectangle of screen pixels.</summary>
    /// <param name="size">The picture's size, when it is not the rectangle's.</param>
    public static Texture Capture(Rect? pixels = null, Vector2? size = null)
    {
        var area = pixels ?? new Rect(0, 0, Screen.Width, Screen.Height);
        var picture = size ?? area.Size;
        return Texture.Draw((int)picture.X, (int)picture.Y, canvas =>
        {
            var origin = SKMatrix.CreateTranslation(-MathF.Round(area.X), MathF.Round(area.Max.Y) - Screen.Height);
            canvas.SetMatrix(origin.PostConcat(SKMatrix.CreateScale(picture.X / area.Width, picture.Y / area.Height)));
            new Painter().Paint(canvas, DrawList.WholeScreen);
        });
    }

    /// <summary>Forgets what the surface holds, so that the next update draws all of it.</summary>
    public void Invalidate() => revision = layoutRevision = -1;

    /// <summary>Returns the areas that were drawn; none when nothing changed.</summary>
    public List<SKRectI> Update(SKCanvas surface)
    {
        damage.Clear();
        if (revision == Stage.Revision)
            return damage;
        if (layoutRevision != Stage.OrderRevision)
            Damage(DrawList.WholeScreen);
        (revision, layoutRevision) = (Stage.Revision, Stage.OrderRevision);
        FindChanges();
        foreach (var area in damage)
            painter.Paint(surface, area);
        return damage;
    }

    private void FindChanges()
    {
        foreach (var item in DrawList.Current)
        {
            if (!Painter.Shows(item))
                continue;
            showing[item.Graphic] = item;
            if (shown.Remove(item.Graphic, out var before) && before == item)
                continue;
            Damage(before.Area);
            Damage(item.Area);
        }

        foreach (var gone in shown.Values)
            Damage(gone.Area);
        shown.Clear();
        (shown, showing) = (showing, shown);
    }

    private void Damage(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var i = 0; i < damage.Count; i++)
        {
            if (!damage[i].IntersectsWith(area) && (damage.Count < MostAreas || i < damage.Count - 1))
                continue;
            var merged = SKRectI.Union(damage[i], area);
            damage.RemoveAt(i);
            Damage(merged);
            return;
        }

        damage.Add(area);
    }
}
