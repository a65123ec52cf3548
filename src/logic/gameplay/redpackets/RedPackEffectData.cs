namespace Kestro.Hotfix;

/// <summary>A flight of red-packet icons between two world points.</summary>
/// <param name="EndScale">The icons' scale on arrival.</param>
/// <param name="EulerAngles">The rotation that they reach on the way.</param>
public sealed record RedPackEffectData(
    int Count,
    Vector3 Start,
    Vector3 End,
    float EndScale,
    float Duration,
    Vector3 EulerAngles,
    Action? Complete = null);
