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
    Action? Complete = null)
{
    public static RedPackEffectData ToCash(Vector2 start, int count, float seconds) =>
        new(count, new(start, 0), new(RedPacketService.Instance.RedPacketPos, 0), 0.7f, seconds, new(0, 0, 22));

    public static RedPackEffectData ToPiggyBank(Vector2 start) =>
        new(2, new(start, 0), new(RedPacketService.Instance.SavePotPos, 0), 1, 0.4f, Vector3.Zero);
}
