namespace Kestro.Headless;

/// <summary>Gestures through the real pointer path, at points in world units.</summary>
public static class Finger
{
    public static void Tap(Vector2 point) => Drag([point]);

    /// <summary>
    /// Taps as a touchpad or a quick mouse does, the press and the release in one frame; or that many times in the
    /// frame, as a system that hands one click over more than once.
    /// </summary>
    public static void Click(Vector2 point, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Pointer.Press(Camera.UIToScreen(point));
            Pointer.Release(Camera.UIToScreen(point));
        }

        Frames.Step();
    }

    /// <summary>
    /// Two quick clicks, as a bouncing button or a touchpad's double tap gives: in one frame when no time lies between
    /// them, and otherwise in frames that many apart, which last that long together.
    /// </summary>
    public static void DoubleClick(Vector2 point, double secondsApart, int framesApart = 1)
    {
        var pixel = Camera.UIToScreen(point);
        var frame = secondsApart > 0 ? secondsApart / framesApart : Frames.Seconds;
        Pointer.Press(pixel);
        Pointer.Release(pixel);
        if (secondsApart > 0)
            Frames.Step(framesApart, frame);
        Pointer.Press(pixel);
        Pointer.Release(pixel);
        Frames.Step(1, frame);
    }

    /// <summary>Presses at the first point, moves through the rest and lets go.</summary>
    public static void Drag(IReadOnlyList<Vector2> points, int samplesPerFrame = 4)
    {
        Pointer.Press(Camera.UIToScreen(points[0]));
        foreach (var samples in points.Chunk(samplesPerFrame))
        {
            foreach (var point in samples)
                Pointer.MoveTo(Camera.UIToScreen(point));
            Frames.Step();
        }

        Pointer.Release(Camera.UIToScreen(points[^1]));
        Frames.Step();
    }

    public static Vector2 CenterOf(SceneObject target) =>
        target.ToWorld(new Vector3(target.Rect.Center, 0)).AsVector2();

    /// <summary>
    /// Whether a tap on the object's middle would land on it, rather than on something in front, or be taken as the
    /// tail of the last tap: a player aims at what has just appeared there only once it has been seen.
    /// </summary>
    public static bool CanReach(SceneObject target) =>
        Camera.UIToScreen(CenterOf(target)) is var pixel
        && Pointer.ObjectAt(pixel)?.IsWithin(target) == true
        && !Pointer.IsTailAt(pixel);
}
