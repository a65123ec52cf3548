namespace Kestro.Engine;

/// <summary>A drawing layer. Layers are drawn by rising order; within one, the scene tree decides.</summary>
public sealed class Canvas : Component
{
    /// <summary>When off, the branch stays in its parent's layer.</summary>
    public bool OverrideSorting { get; set => Stage.Change(ref field, value); } = true;

    public int SortingOrder { get; set => Stage.Change(ref field, value); }

    /// <summary>The camera that belongs to the canvas, for converting points. It has no effect on drawing.</summary>
    public Camera? WorldCamera { get; set; }
}
