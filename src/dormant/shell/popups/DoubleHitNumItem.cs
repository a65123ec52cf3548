/*
 * Tweens a combo count upward while its group fades out, and undoes both in Reset so that the
 * pooled item can be shown again.
 */
namespace Kestro;

/// <summary>A combo count that rises and fades.</summary>
public sealed class DoubleHitNumItem : PopupItem
{
    private const float Rise = 200;
    private const float Seconds = 1;

    public Text NumText { get; set; } = null!;
    public SceneObject Content { get; set; } = null!;

    public void Init(Canvas parentCanvas, int num)
    {
        NumText.Value = $"连击 {num}";
        // An unplaced item gets no tweens, but its text is already set.
        if (!ShowAtNode(parentCanvas, Content, "DoubleHitPos"))
            return;
        Content.MoveAnchoredYTo(Rise, Seconds).Eased(Ease.Linear);
        Group.FadeTo(0, Seconds);
    }

    public override void Reset()
    {
        // Tweens left running would go on changing the item after its reuse.
        Content.KillTweens();
        Owner.KillTweens();
        Group.Alpha = 1;
        base.Reset();
    }
}
