/*
 * Compares each visible item with the one stored for its graphic at the last call, and passes the
 * old and new areas of those that differ to Add, which keeps the list short until the caller
 * clears it.
 */
using SkiaSharp;

namespace Kestro.Engine;

/// <summary>Compares graphics with how they stood the last time, and gathers the areas that differ.</summary>
internal sealed class DamageTracker
{
    private const int MostAreas = 6;

    private Dictionary<Graphic, DrawItem> shown = [];
    private Dictionary<Graphic, DrawItem> showing = [];

    /// <summary>No two of them overlap.</summary>
    public List<SKRectI> Areas { get; } = [];

    public void FindChanges(ReadOnlySpan<DrawItem> items)
    {
        foreach (var item in items)
        {
            if (!Painter.Shows(item))
                continue;
            showing[item.Graphic] = item;
            if (shown.Remove(item.Graphic, out var before) && before == item)
                continue;
            // For a graphic not shown before, this is the default item's empty area, which Add
            // ignores.
            Add(before.Area);
            Add(item.Area);
        }

        foreach (var gone in shown.Values)
            Add(gone.Area);
        shown.Clear();
        (shown, showing) = (showing, shown);
    }

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var i = 0; i < Areas.Count; i++)
        {
            // With six areas held, a seventh that touches none is merged into the last.
            if (!Areas[i].IntersectsWith(area) && (Areas.Count < MostAreas || i < Areas.Count - 1))
                continue;
            var merged = SKRectI.Union(Areas[i], area);
            Areas.RemoveAt(i);
            // The union may touch further areas, so it is checked against the rest again.
            Add(merged);
            return;
        }

        Areas.Add(area);
    }
}
