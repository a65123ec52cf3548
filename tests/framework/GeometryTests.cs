/*
 * Checks the geometry helpers with figures that can be worked out by hand, then the camera's view
 * test and its shake. The calculations are static and need no scene. The camera tests run in
 * Fresh.Run with a scene object as the eye, and the shake is followed frame by frame.
 */
namespace Kestro.Tests.Framework;

public class GeometryTests
{
    /// <summary>
    /// The offset leads from the point to the nearest place on the segment. The side is -1 before
    /// the start, 0 alongside and 1 past the end, and a segment without length counts as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4, 0, -1, 0)]
    [InlineData(-1, 0, 4, 1, 0, -1)]
    [InlineData(6, 2, 4, -2, -2, 1)]
    [InlineData(6, 2, 0, -6, -2, 0)]
    public void APointFindsItsWayToASegment(float x, float y, float length, float dx, float dy, int side)
    {
        var (point, end) = (new Vector3(x, y, 0), new Vector3(length, 0, 0));
        Assert.Equal(side, VectorUtils.PointToSegment(point, Vector3.Zero, end, out var offset));
        Assert.Equal(new Vector3(dx, dy, 0), offset);
    }

    /// <summary>
    /// The rectangle is 4 by 2 around the origin and the radius is 0.5. Near the corner, (2.3,
    /// -1.3) is 0.42 away and overlaps, while (2.4, 1.4) is 0.57 away. Merely touching, as at 2.5,
    /// is no overlap.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1.4, true)]
    [InlineData(-2.4, 0, true)]
    [InlineData(2.3, -1.3, true)]
    [InlineData(2.4, 1.4, false)]
    [InlineData(2.5, 0, false)]
    public void ACircleOverlapsARectanglesSidesAndCorners(float x, float y, bool overlaps) =>
        Assert.Equal(overlaps, VectorUtils.CircleAndRectOverlap(new Vector2(4, 2), new Vector2(x, y), 0.5f));

    /// <summary>
    /// The target starts at 12 and the pursuer at 0. With velocity -3 and speed 1 they meet after 3
    /// s at 3, or after 6 s at -6 once the target has passed. Equal speeds in the same direction
    /// never meet, and a speed of 0 finds nothing even when the target comes by.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 12, 0)]
    [InlineData(1, 3, 1, 18, 0)]
    [InlineData(-2, 2, 1, 6, 0)]
    [InlineData(-3, 1, 2, 3, -6)]
    [InlineData(2, 2, 0, 0, 0)]
    [InlineData(3, 1, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0, 0)]
    public void ATargetIsMetWhereBothArriveTogether(float velocity, float speed, int count, float closeX, float farX)
    {
        var found = VectorUtils.PredictionIntercept(
            new Vector3(12, 0, 0), Vector3.Zero, new Vector3(velocity, 0, 0), speed, out var close, out var far);
        Assert.Equal((count, closeX, farX), (found, close.X, far.X));
    }

    [Fact]
    public void OnlyWhatIsAheadAndOnScreenIsInView() => Fresh.Run(() =>
    {
        new SceneObject("Eye") { Tag = "MainCamera", Position = new Vector3(0, 0, -10) }.Add<Camera>();
        // The view reaches 5 up but less than 4 sideways. The last two points lie at the camera
        // itself and behind it.
        Vector3[] points = [new(0, 4.9f, 0), new(0, 5.1f, 0), new(-4, 0, 0), new(0, 0, -10), new(0, 0, -11)];
        Assert.Equal([points[0]], points.Where(KSCameraUtils.IsInView));
    });

    [Fact]
    public void AShakeDiesDownRestoresThePoseAndCanStartAgain() => Fresh.Run(() =>
    {
        var eye = new SceneObject("Eye") { LocalPosition = new Vector3(100, 0, 0) };
        var shake = eye.Add<ShakeCamera>();
        shake.mPositionShake = new Vector3(6, 0, 0);
        var offsets = new List<float>();
        // Records the offset after each frame until the shake disables itself. The limit of 100
        // keeps a shake that never ends from hanging the test.
        for (; shake.Enabled && offsets.Count < 100; offsets.Add(eye.LocalPosition.X - 100))
            Frames.Step();

        // One swing takes 8 frames, and the deepest point of each falls by one from 6 to 0.
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], offsets.Chunk(8).Select(cycle => MathF.Round(-cycle.Min())));
        Assert.Equal(100, eye.LocalPosition.X);
        shake.Restart();
        Frames.Step(2);
        Assert.Equal(106, eye.LocalPosition.X, 0.01);
        // Restarting in mid-shake must first put the eye back, or the displaced pose would become
        // the new resting place.
        shake.Restart();
        Assert.Equal(100, eye.LocalPosition.X);
    });
}
