namespace Kestro.Engine;

/// <summary>A volume control and mute switch that several voices share. A muted voice runs on unheard.</summary>
public sealed class SoundBus(string name)
{
    public string Name => name;
    public float Volume { get; set; } = 1;
    public bool Muted { get; set; }
}
