namespace Kestro.Engine;

/// <summary>Clips its object's descendants to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>The corners' radius; half the size makes a circle.</summary>
    public float Radius { get; set; }
}
