/*
 * Ties an item's scene object to its pool entry: spawning activates it, unspawning deactivates it
 * and release destroys it.
 */
namespace Kestro.Hotfix;

/// <summary>A pool's entry for a <see cref="NumItem"/>.</summary>
public sealed class NumObject : ComponentObject<NumObject>
{
    private SceneObject? Entry => (Target as NumItem)?.hostObject;

    protected override void OnSpawn() => Entry?.Active = true;

    protected override void OnUnspawn() => Entry?.Active = false;

    protected override void Release(bool isShutdown) => Entry?.Destroy();
}
