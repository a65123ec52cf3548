namespace Kestro.Engine;

/// <summary>Fades a whole branch, or lets the pointer pass through it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Stage.Change(ref field, value); } = 1;
    public bool BlocksPointer { get; set => Stage.Change(ref field, value); } = true;
}
