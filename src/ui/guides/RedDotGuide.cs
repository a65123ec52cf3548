namespace Kestro;

/// <summary>Marks where a feature's red dot belongs.</summary>
public class RedDotGuide : Component
{
    public int SystemId;
    public float OffsetX;
    public float OffsetY;
}
