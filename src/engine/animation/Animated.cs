/*
 * Maps each drivable number to the property or component of the scene object that holds it, so
 * that Animate and BoneChannel can read a starting value and write results without knowing where
 * it lives.
 */
namespace Kestro.Engine;

/// <summary>A number of a scene object that an animation can drive.</summary>
public enum Animated
{
    Scale,
    X,
    Y,
    Angle,
    Alpha,
    Fill,
}

internal static class AnimatedExtensions
{
    public static float Read(this Animated property, SceneObject node) => property switch
    {
        Animated.Scale => node.LocalScale.X,
        Animated.X => node.AnchoredPosition.X,
        Animated.Y => node.AnchoredPosition.Y,
        Animated.Angle => node.LocalAngles.Z,
        Animated.Alpha => node.Get<CanvasGroup>()?.Alpha ?? 1,
        _ => node.Get<Image>()?.Fill ?? 1,
    };

    public static void Write(this Animated property, SceneObject node, float value)
    {
        switch (property)
        {
            case Animated.Scale:
                // X and Y grow together, so reading X alone gives back what was written.
                node.LocalScale = new Vector3(value, value, 1);
                break;
            case Animated.X:
                node.AnchoredPosition = node.AnchoredPosition with { X = value };
                break;
            case Animated.Y:
                node.AnchoredPosition = node.AnchoredPosition with { Y = value };
                break;
            case Animated.Angle:
                node.LocalAngles = new Vector3(0, 0, value);
                break;
            case Animated.Alpha:
                // Reading takes a missing CanvasGroup as 1 and adds none, but the first write adds
                // one.
                node.GetOrAdd<CanvasGroup>().Alpha = value;
                break;
            case Animated.Fill:
                // Without an Image the value is dropped, and reads go on giving 1.
                node.Get<Image>()?.Fill = value;
                break;
        }
    }
}
