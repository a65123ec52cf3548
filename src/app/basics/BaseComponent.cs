namespace Kestro.App;

/// <summary>How the app as a whole runs: where its resources come from, how fast, and when it ends.</summary>
public sealed class BaseComponent : AppComponent
{
    /// <summary>Whether resources are read straight from the content folder, with no version check.</summary>
    public bool EditorResourceMode { get; set; }

    /// <summary>The language to run in while <see cref="EditorResourceMode"/> is on, if any.</summary>
    public Language EditorLanguage { get; set; }

    public int FrameRate
    {
        get => Device.TargetFrameRate;
        set => Device.TargetFrameRate = value;
    }

    public void ResetNormalGameSpeed() => Time.Scale = 1;
}
