namespace Kestro;

/// <summary>A row of a sound table, the shell's or the logic module's.</summary>
public interface ISoundRow
{
    string AssetName { get; }

    /// <summary>1 for music, 2 for a sound and 3 for a UI sound.</summary>
    int Type { get; }

    bool Loop { get; }
    float Volume { get; }
}
