namespace Kestro.Engine;

/// <summary>
/// The last click, for as long as another press may be its tail. A tap is often followed at once by a second on the
/// same spot, out of habit or because the system handed the click over twice. When the first tap closed or opened
/// something there, the second was aimed at what the first one hit, not at what the player has not seen yet. The same
/// holds while what the first tap opened is still on its way: it is not there yet, but the tap has done its work. And
/// while work that the first tap started is under way, such as a save or a request, a second tap on the same object
/// would only start it again; what that work shows meanwhile, such as a dialog of its own, takes taps once the player
/// could have seen it.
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

    /// <summary>Whether work that the last click started is still under way.</summary>
    private Func<bool>? working;

    private bool IsComing => coming?.Invoke() == true;
    private bool IsWorking => working?.Invoke() == true;

    public void Clicked(Vector2 spot, SceneObject? target)
    {
        last = target is null ? null : (Time.RealNow, spot, target);
        (coming, working) = (null, null);
    }

    /// <summary>The last click has opened something that will come; this says whether it has yet to.</summary>
    public void Awaits(Func<bool> isOnItsWay) => Add(ref coming, isOnItsWay);

    /// <summary>The last click has started work; this says whether it is still under way.</summary>
    public void Started(Func<bool> isUnderWay) => Add(ref working, isUnderWay);

    /// <summary>Whether a press there, which the object would take, belongs to the last click.</summary>
    public bool Owns(Vector2 spot, SceneObject? target) =>
        last is var (at, lastSpot, lastTarget)
        && Vector2.Distance(spot, lastSpot) <= Reach
        && (IsComing || (target == lastTarget ? IsWorking : Time.RealNow - at <= Seconds));

    private void Add(ref Func<bool>? waits, Func<bool> isWaiting)
    {
        if (last is null)
            return;
        var earlier = waits;
        waits = earlier is null ? isWaiting : () => earlier() || isWaiting();
    }
}
