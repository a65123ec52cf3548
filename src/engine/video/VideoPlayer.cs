namespace Kestro.Engine;

/// <summary>Plays a clip without sound, from its start each time it is enabled. Others show its frames.</summary>
public sealed class VideoPlayer : Component
{
    private float time;
    private int frame = -1;

    /// <summary><see cref="Texture"/> and <see cref="Target"/> hold a new frame.</summary>
    public event Action? FrameReady;

    public VideoClip? Clip
    {
        get;
        set => (field, time, frame) = (value, 0, -1);
    }

    /// <summary>When off, the last frame stays.</summary>
    public bool Loop { get; set; }

    [NotAuthored]
    public RenderTexture? Target { get; set; }

    /// <summary>The present frame, valid until the next.</summary>
    public Texture? Texture { get; private set; }

    protected override void OnEnable() => (time, frame) = (0, -1);

    protected override void OnFrame()
    {
        if (Clip is null)
            return;
        var due = Clip.FrameAt(time);
        time = Loop ? (time + Time.Delta) % Clip.Length : Math.Min(time + Time.Delta, Clip.Length);
        if (due == frame)
            return;
        frame = due;
        (var old, Texture) = (Texture, Clip.Decode(due));
        Target?.Fill(Texture);
        FrameReady?.Invoke();
        old?.Pixels.Dispose();
    }
}
