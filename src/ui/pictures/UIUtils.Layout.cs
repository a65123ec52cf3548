namespace Kestro;

public static partial class UIUtils
{
    /// <summary>How much higher the screen is than the canvas; 1 when it is not.</summary>
    public static float GetHeightScale() => Math.Max(Screen.Height / Screen.CanvasSize.Y, 1);

    /// <summary>Centres an icon and a label side by side.</summary>
    public static void CalculateTheLocation(Image image, Text label, float spacing)
    {
        var (iconWidth, labelWidth) = (image.Sprite?.Size.X ?? 0, label.Layout.Extent.Width);
        var half = (iconWidth + spacing + labelWidth) / 2;
        image.Owner.AnchoredPosition = image.Owner.AnchoredPosition with { X = iconWidth / 2 - half };
        label.Owner.AnchoredPosition = label.Owner.AnchoredPosition with { X = half - labelWidth / 2 };
    }

    /// <summary>
    /// Sorts the particles on the target and below it relative to the canvas on <paramref name="layer"/>.
    /// </summary>
    public static void SetParticleOrder(SceneObject layer, SceneObject target, int offset) =>
        SetParticleOrder(target, layer.Require<Canvas>().SortingOrder, offset);

    public static void SetParticleOrder(SceneObject layer, Particles system, int offset) =>
        SetParticleOrder(layer, system.Owner, offset);

    public static void SetParticleOrder(SceneObject target, int baseOrder, int offset)
    {
        foreach (var system in target.GetAllBelow<Particles>(includeInactive: true))
            system.Owner.SortAt(baseOrder + offset);
    }
}
