namespace Kestro.Engine;

/// <summary>Tweens of how a widget looks. They belong to the widget's object.</summary>
public static class WidgetTweens
{
    public static Tween FillTo(this Image image, float fill, float seconds) =>
        Tween.Value(image.Owner, () => image.Fill, at => image.Fill = at, fill, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Value(group.Owner, () => group.Alpha, at => group.Alpha = at, alpha, seconds);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) => Tween.Value(
        graphic.Owner, () => graphic.Color.A, at => graphic.Color = graphic.Color with { A = at }, alpha, seconds);

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.Between(graphic.Owner, () => graphic.Color, at => graphic.Color = at, color, seconds, Color.Lerp);
}
