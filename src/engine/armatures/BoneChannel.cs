namespace Kestro.Engine;

/// <summary>One property of one bone, and the mix of what the playing animations want for it in a frame.</summary>
internal sealed class BoneChannel(SceneObject bone, Animated property)
{
    private readonly float rest = property.Read(bone);
    private float offset;
    private float weight;

    /// <summary>
    /// Adds what keys in order of time give at a moment. Before the first and after the last, they hold.
    /// </summary>
    public void Mix(ArmatureKey[] keys, float time, float share)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time <= time)
            next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        var progress = to.Time > from.Time ? Math.Min((time - from.Time) / (to.Time - from.Time), 1) : 1;
        offset += (float.Lerp(from.To, to.To, to.Ease.At(progress)) - rest) * share;
        weight += share;
    }

    /// <summary>Poses the bone. Whatever weight is missing falls to the rest pose.</summary>
    public void Apply()
    {
        property.Write(bone, rest + offset / Math.Max(weight, 1));
        (offset, weight) = (0, 0);
    }
}
