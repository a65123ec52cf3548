namespace Kestro;

/// <summary>An amount of gold that rises, fades and then returns itself to the item pool.</summary>
[Needs(typeof(CanvasGroup))]
public sealed class GoldNumItem : BaseItem
{
    public const string PoolName = "GoldNum";

    private const float Rise = 50;
    private const float Seconds = 1;

    private TweenSequence? mSequence;

    /// <param name="sorting">Takes no part: the item sorts with its parent.</param>
    public void Init(string num, int sorting, Vector3 startPos)
    {
        var group = Owner.Require<CanvasGroup>();
        (Owner.Active, Owner.Position, Owner.LocalScale, group.Alpha) = (true, startPos, Vector3.One, 1);
        Owner.GetAllBelow<Text>(includeInactive: true)[0].Value = num;
        (mSequence ??= new TweenSequence(Owner)).Kill();
        mSequence.Append(Owner.MoveAnchoredYTo(startPos.Y + Rise, Seconds))
            .Join(group.FadeTo(0, Seconds / 2).Delayed(Seconds / 2))
            .Append(() => GameEntry.UIItemPool.HideItem(PoolName, this));
    }
}
