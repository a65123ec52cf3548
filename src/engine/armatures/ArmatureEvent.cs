namespace Kestro.Engine;

/// <param name="Name">The name of a frame event; empty for the other types.</param>
public sealed record ArmatureEvent(ArmatureState State, string Name = "")
{
    public const string Start = "start";
    public const string Complete = "complete";
    public const string Frame = "frameEvent";
}
