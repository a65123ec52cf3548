namespace Kestro.Hotfix;

/// <summary>One icon of a fly-in, with the world points of its flight.</summary>
public sealed class RedPackPathItem(SceneObject transform, Vector3 start, Vector3 bend, Vector3 end)
{
    private const float SampleStep = 0.05f;

    public SceneObject transform { get; } = transform;

    public Image icon => transform.Require<Image>("Image");

    /// <summary>The points that the icon flies through.</summary>
    public Vector3[] Waypoints => [bend, end];

    /// <summary>Samples of the Bézier curve that leans towards the bend. The flight itself passes through it.</summary>
    public Vector3[] path => field ??= [.. Samples(), end];

    private IEnumerable<Vector3> Samples()
    {
        for (var t = 0f; t <= 1; t += SampleStep)
            yield return Vector3.Lerp(Vector3.Lerp(start, bend, t), Vector3.Lerp(bend, end, t), t) with { Z = 0 };
    }
}
