/// <summary>A jagged line between two objects, new in every frame. Lengths are in world units.</summary>
[Needs(typeof(LineRenderer))]
public class UVChainLightning : Component
{
    // Each halving doubles the points, and a thousand are more than the screen can tell apart.
    private const int MostHalvings = 10;

    /// <summary>The smallest displacement that still makes a bend. At 0 or less the line is straight.</summary>
    public float detail = 1;

    /// <summary>How far the middle may stray; each further bend strays half as far.</summary>
    public float displacement;

    public SceneObject? target;
    public SceneObject? start;
    public float yOffset;

    private LineRenderer Line => field ??= Owner.Require<LineRenderer>();

    protected override void OnCreate() => Line.Angular = true;

    protected override void OnFrame()
    {
        if (Time.Scale == 0)
            return;
        Line.Clear();
        CollectLinPos(EndAt(start), EndAt(target), displacement, detail > 0 ? MostHalvings : 0);
        Line.Add(EndAt(target));
    }

    private Vector3 EndAt(SceneObject? end) => end is null ? Vector3.Zero : end.Position + Vector3.UnitY * yOffset;

    private void CollectLinPos(Vector3 from, Vector3 to, float stray, int halvings)
    {
        if (stray < detail || halvings == 0)
        {
            Line.Add(from);
            return;
        }

        var shift = new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f) * stray;
        var middle = new Vector3((from + to).AsVector2() / 2 + shift, from.Z);
        CollectLinPos(from, middle, stray / 2, halvings - 1);
        CollectLinPos(middle, to, stray / 2, halvings - 1);
    }
}
