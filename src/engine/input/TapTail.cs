namespace Kestro.Engine;

/// <summary>
/// The last click, for as long as another press may be its tail. A tap is often followed at once by a second on the
/// same spot, out of habit or because the system handed the click over twice. When the first tap closed or opened
/// something there, the second was aimed at what the first one hit, not at what the player has not seen yet. The same
/// holds while what the first tap opened is still on its way: it is not there yet, but the tap has done its work.
/// </summary>
internal sealed class TapTail
{
    /// <summary>Longer than the taps of one double tap lie apart, shorter than it takes to see something and aim.</summary>
    private const double Seconds = 0.35;

    /// <summary>How far apart, in world units, two taps meant for one spot may land: about a fingertip.</summary>
    private const float Reach = 0.5f;

    private (double At, Vector2 Spot, SceneObject Target)? last;

    /// <summary>Whether something that the last click opened has yet to come.</summary>
    private Func<bool>? coming;

    private bool IsComing => coming?.Invoke() == true;

    public void Clicked(Vector2 spot, SceneObject? target)
    {
        last = target is null ? null : (Time.RealNow, spot, target);
        coming = null;
    }

    /// <summary>The last click has opened something that will come; this says whether it has yet to.</summary>
    public void Awaits(Func<bool> isOnItsWay)
    {
        if (last is null)
            return;
        var earlier = coming;
        coming = earlier is null ? isOnItsWay : () => earlier() || isOnItsWay();
    }

    /// <summary>Whether a press there, which the object would take, belongs to the last click.</summary>
    public bool Owns(Vector2 spot, SceneObject? target) =>
        last is var (at, lastSpot, lastTarget)
        && Vector2.Distance(spot, lastSpot) <= Reach
        && (IsComing || (Time.RealNow - at <= Seconds && target != lastTarget));
}
