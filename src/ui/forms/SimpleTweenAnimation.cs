namespace Kestro;

/// <summary>
/// A form's hook for an opening animation. It only logs: the motion that players see is in the templates.
/// </summary>
public class SimpleTweenAnimation : Component, IAnimationConfig
{
    public float time { get; set; } = 0.5f;
    public Ease ease { get; set; } = Ease.OutBack;

    public virtual void Init() { }

    public virtual void Open(SceneObject target) => GMDebug.Log("Open In SimpleTweenAnimation");

    public virtual void Close() { }
}
