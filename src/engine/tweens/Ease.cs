namespace Kestro.Engine;

/// <summary>How a movement spends its time: "in" starts slowly, "out" ends slowly, "back" overshoots.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
}

public static class Easing
{
    // Overshoots by a tenth of the way.
    private const float Swing = 1.7f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t is <= 0 or >= 1 => Math.Clamp(t, 0, 1),
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * (t + Swing * (t - 1)),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };
}
