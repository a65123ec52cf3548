/*
 * Computes scroll positions and animates canvas groups and sliders. The three animating methods
 * pass a getter and a setter to Glide, which does the stepping for them; nothing moves until the
 * returned steps are run.
 */
using System.Collections;

namespace Kestro;

// The steps that some of these return are for the caller to start as a routine.
public static partial class UIExtension
{
    /// <summary>The scroll position at which the content's active child of that index comes first.</summary>
    /// <param name="isNormalized">Whether to give it as a <see cref="ScrollView.NormalizedPosition"/>.</param>
    public static bool GetPosition(this ScrollView? view, int index, out Vector2 position, bool isNormalized = true)
    {
        position = default;
        if (view?.Content is not { } content)
            return false;
        var gap = new Vector2(content.Get<Row>()?.Gap ?? 0, content.Get<Column>()?.Gap ?? 0);
        // Sums size and gap of the active children before the index: two children 100 high with a
        // gap of 10 give 220. With a vertical range of 440 that normalises to 1 - 220 / 440 = 0.5,
        // as 1 is the top.
        var offset = content.Children.Where(child => child.Active).Take(index)
            .Aggregate(Vector2.Zero, (sum, child) => sum + gap + child.SizeDelta);
        var range = content.Size - view.Viewport.Size;
        if (isNormalized)
            offset = new Vector2(Ratio(offset.X, range.X), 1 - Ratio(offset.Y, range.Y));
        position = new Vector2(view.Horizontal ? offset.X : 0, view.Vertical ? offset.Y : 0);
        return true;

        // Content that fits its viewport has no range and gives 0, which also avoids dividing by
        // zero.
        static float Ratio(float offset, float range) => range > 0 ? Math.Min(offset / range, 1) : 0;
    }

    public static IEnumerator FadeToAlpha(this CanvasGroup canvasGroup, float alpha, float duration) =>
        Glide(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, alpha, duration);

    /// <summary>
    /// Starts from the X scale and writes it to all three axes, so an uneven scale turns even at
    /// the first step.
    /// </summary>
    public static IEnumerator SclaeTo(this CanvasGroup canvasGroup, float value, float duration) => Glide(
        () => canvasGroup.Owner.LocalScale.X,
        scale => canvasGroup.Owner.LocalScale = new Vector3(scale),
        value,
        duration);

    public static IEnumerator SmoothValue(this Slider slider, float value, float duration) =>
        Glide(() => slider.Value, shown => slider.Value = shown, value, duration);

    private static IEnumerator Glide(Func<float> get, Action<float> set, float target, float duration)
    {
        // Read when the routine first runs, not when it is created. A duration of 0 skips the loop
        // and sets the target directly.
        var start = get();
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            set(float.Lerp(start, target, Math.Min(elapsed / duration, 1)));
            yield return Wait.EndOfFrame;
        }

        set(target);
    }
}
