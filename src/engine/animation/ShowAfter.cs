namespace Kestro.Engine;

/// <summary>Activates another object a moment after each time its own becomes active.</summary>
public sealed class ShowAfter : Component
{
    public SceneObject? Target { get; set; }
    public float Seconds { get; set; } = 1;

    protected override void OnEnable() => StartRoutine(Show());

    private System.Collections.IEnumerator Show()
    {
        yield return Wait.Seconds(Seconds);
        Target?.Active = true;
    }
}
