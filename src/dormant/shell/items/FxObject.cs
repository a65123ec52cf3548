namespace Kestro;

/// <summary>A pool's entry for an <see cref="FxItem"/>. The effect's object outlives the entry.</summary>
public sealed class FxObject : ComponentObject<FxObject>
{
    /// <summary>Where effects wait while they are not in use. Without it they stay where they are.</summary>
    public static SceneObject? tfFxRoot { get; set; }

    private SceneObject? Effect => (Target as FxItem)?.Owner;

    protected override void OnSpawn() => Effect?.Active = true;

    protected override void OnUnspawn()
    {
        if (tfFxRoot is { IsDestroyed: false })
            Effect?.SetParent(tfFxRoot);
        Effect?.Active = false;
    }

    protected override void Release(bool isShutdown) { }
}
