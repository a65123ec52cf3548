namespace Kestro.Hotfix;

/// <summary>A pool's entry for an <see cref="FxItem"/>. Releasing it destroys the effect.</summary>
public sealed class FxObject : ComponentObject<FxObject>
{
    /// <summary>Where effects wait while they are not in use. Without it they become roots of the scene.</summary>
    public static SceneObject? tfFxRoot { get; set; }

    protected override void OnSpawn() => (Target as FxItem)?.Owner.Active = true;

    protected override void OnUnspawn()
    {
        if (Target is not FxItem effect)
            return;
        effect.Owner.SetParent(tfFxRoot);
        effect.Owner.TrySetActive(false);
    }
}
