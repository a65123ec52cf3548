namespace Kestro;

/// <summary>Marks the root of an effect that a pool keeps.</summary>
public sealed class FxItem : ItemRender
{
    public override void Init() { }
}
