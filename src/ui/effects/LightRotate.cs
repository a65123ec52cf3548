namespace Kestro;

/// <summary>Turns its object a little in every frame, whatever the time scale.</summary>
public class LightRotate : Component
{
    public bool DirLeft { get; set; } = true;

    /// <summary>Degrees a frame.</summary>
    public float Speed { get; set; } = 1;

    protected override void OnFrame() =>
        Owner.LocalAngles = Owner.LocalAngles with { Z = (Owner.LocalAngles.Z + (DirLeft ? Speed : -Speed)) % 360 };
}
