namespace Kestro.Engine;

/// <summary>
/// Lines up newly made tweens, one after another or side by side. More can be added at any time; what is added
/// after its turn starts at once.
/// </summary>
public sealed class TweenSequence(SceneObject owner)
{
    private readonly List<Tween> members = [];
    private double lastStart;
    private double end;

    /// <summary>The tween starts when everything so far has ended.</summary>
    public TweenSequence Append(Tween tween)
    {
        lastStart = end;
        return Join(tween);
    }

    /// <summary>The action is called when everything so far has ended.</summary>
    public TweenSequence Append(Action action) => Append(new Tween(owner, 0, () => _ => { }).Then(action));

    /// <summary>The tween starts together with the one appended last.</summary>
    public TweenSequence Join(Tween tween)
    {
        members.RemoveAll(member => !member.IsAlive);
        members.Add(tween.Delayed((float)(lastStart - Time.Now)));
        end = Math.Max(end, tween.EndTime);
        return this;
    }

    /// <summary>Stops and forgets everything so far.</summary>
    public void Kill()
    {
        members.ForEach(member => member.Kill());
        (lastStart, end) = (0, 0);
    }
}
