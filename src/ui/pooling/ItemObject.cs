/*
 * Gives UIItemPool's entries a concrete type, which the inherited Create acquires.
 */
namespace Kestro;

public sealed class ItemObject : ComponentObject<ItemObject>;
