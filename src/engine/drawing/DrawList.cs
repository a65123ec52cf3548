/*
 * Flattens the scene tree into a list that is rebuilt on the first read of Current after
 * Stage.Revision has moved. Collect walks each active branch, handing layer, fade, mask and clip
 * down by value, and Insert places each running graphic by its layer. A span from Current views
 * the list's own storage, so fetch it anew after a scene change.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestro.Engine;

/// <summary>
/// The scene's running graphics from back to front, for drawing and for finding what the pointer is on.
/// </summary>
internal static class DrawList
{
    private static readonly List<DrawItem> Items = [];
    private static long revision = -1;

    public static ReadOnlySpan<DrawItem> Current
    {
        get
        {
            if (revision != Stage.Revision)
                Rebuild();
            return CollectionsMarshal.AsSpan(Items);
        }
    }

    /// <summary>The same, less all that lies behind an opaque graphic that fills the screen.</summary>
    public static ReadOnlySpan<DrawItem> Uncovered => Current[LastToFillTheScreen(Current, opaque: true)..];

    public static SKRectI WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>From an object's space to surface pixels, whose y grows downwards.</summary>
    public static SKMatrix ToSurface(SceneObject node)
    {
        // k is the number of surface pixels to a world unit. The world's origin lands in the
        // middle of the surface, and the y row is negated to turn it downwards.
        var (m, k) = (node.LocalToWorld, Screen.Height / Camera.UIHeight);
        return new SKMatrix(
            m.M11 * k, m.M21 * k, Screen.Width / 2f + m.M41 * k,
            -m.M12 * k, -m.M22 * k, Screen.Height / 2f - m.M42 * k,
            0, 0, 1);
    }

    /// <summary>The index of the foremost such item, or 0 when there is none.</summary>
    public static int LastToFillTheScreen(ReadOnlySpan<DrawItem> items, bool opaque)
    {
        // Index 0 needs no test, as it is also the answer when nothing fills the screen.
        for (var i = items.Length - 1; i > 0; i--)
        {
            if (FillsTheScreen(items[i]) && (!opaque || items[i] is { Graphic.Opaque: true, Opacity: 1 }))
                return i;
        }

        return 0;
    }

    /// <summary>
    /// Area alone is not enough, as it is padded by two pixels and then clipped: a rectangle from 1
    /// to 1079 on a screen 1080 wide would pass. So the bare rectangle is tested too.
    /// </summary>
    private static bool FillsTheScreen(in DrawItem item) =>
        item is { Opacity: > 0, Inherited.Mask: null, Matrix.SkewX: 0 } && item.Area == WholeScreen
        && SKRectI.Round(item.Matrix.MapRect(item.Rect.ToSkia())).Contains(WholeScreen);

    private static void Rebuild()
    {
        Items.Clear();
        foreach (var root in Stage.RootList)
            Collect(root, new Inherited(0, 1, true, null, WholeScreen));
        revision = Stage.Revision;
    }

    private static void Collect(SceneObject node, Inherited inherited)
    {
        if (!node.IsActiveInScene)
            return;
        if (node.Get<Canvas>() is { IsRunning: true, OverrideSorting: true } canvas)
            inherited = inherited with { Layer = canvas.SortingOrder };
        if (node.Get<CanvasGroup>() is { IsRunning: true } group)
        {
            var blocks = inherited.BlocksPointer && group.BlocksPointer;
            inherited = inherited with { Alpha = inherited.Alpha * group.Alpha, BlocksPointer = blocks };
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic)
                Insert(graphic, inherited);
        }

        // This comes after the object's own graphics, so that the mask clips only descendants. A
        // nested mask can only shrink the clip.
        if (node.Get<Mask>() is { IsRunning: true } mask)
            inherited = inherited with { Mask = mask, Clip = AreaOf(node.Rect, ToSurface(node), inherited.Clip) };
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], inherited);
    }

    private static void Insert(Graphic graphic, Inherited inherited)
    {
        var matrix = ToSurface(graphic.Owner);
        var area = AreaOf(graphic.Bounds, matrix, inherited.Clip);
        var version = graphic.Version + (graphic.Material?.Version ?? 0);
        var index = Items.Count;
        // Stops at the first item of an equal or lower layer, so equals keep tree order: with
        // layers 0, 0, 5 in the list, a new 0 goes in at index 2.
        while (index > 0 && Items[index - 1].Inherited.Layer > inherited.Layer)
            index--;
        Items.Insert(index, new DrawItem(graphic, version, matrix, graphic.Owner.Rect, area, inherited));
    }

    private static SKRectI AreaOf(Rect bounds, SKMatrix matrix, SKRectI clip)
    {
        var area = matrix.MapRect(bounds.ToSkia());
        // Written as a negation so that a NaN size also gives an empty area.
        if (!(area.Width > 0 && area.Height > 0))
            return SKRectI.Empty;
        // Snapping to whole pixels and anti-aliasing both reach a little beyond the exact shape.
        area.Inflate(2, 2);
        return SKRectI.Round(SKRect.Intersect(area, clip));
    }
}
