using System.Collections;

namespace Kestro;

// The steps that these return are for the caller to start as a routine.
public static partial class UIExtension
{
    public static IEnumerator FadeToAlpha(this CanvasGroup canvasGroup, float alpha, float duration) =>
        Glide(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, alpha, duration);

    public static IEnumerator SclaeTo(this CanvasGroup canvasGroup, float value, float duration) => Glide(
        () => canvasGroup.Owner.LocalScale.X, scale => canvasGroup.Owner.LocalScale = new Vector3(scale), value, duration);

    public static IEnumerator SmoothValue(this Slider slider, float value, float duration) =>
        Glide(() => slider.Value, shown => slider.Value = shown, value, duration);

    private static IEnumerator Glide(Func<float> get, Action<float> set, float target, float duration)
    {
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
