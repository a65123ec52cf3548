namespace Kestro.Engine;

/// <summary>A moment of an animation: a value that one property of a bone passes through, or a named event.</summary>
public sealed class ArmatureKey
{
    public string Animation { get; set; } = "";
    public float Time { get; set; }

    /// <summary>The bone's path from the armature's object.</summary>
    public string Bone { get; set; } = ".";

    public Animated Property { get; set; }
    public float To { get; set; }

    /// <summary>How the property moves here from the key before.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>When set, the key raises this frame event and moves nothing.</summary>
    public string Event { get; set; } = "";
}
