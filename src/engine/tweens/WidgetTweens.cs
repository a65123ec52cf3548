namespace Kestro.Engine;

/// <summary>Tweens of how a widget looks. They belong to the widget's object.</summary>
public static class WidgetTweens
{
    public static Tween FillTo(this Image image, float fill, float seconds) =>
        Tween.Value(image.Owner, () => image.Fill, at => image.Fill = at, fill, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Value(group.Owner, () => group.Alpha, at => group.Alpha = at, alpha, seconds);
}
