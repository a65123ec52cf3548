namespace Kestro;

/// <summary>Gives a group of forms a layer of its own, below all of its forms.</summary>
[Needs(typeof(Canvas))]
public sealed class GuiGroupHelper : UIGroupHelper
{
    public const int DepthFactor = 10000;

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        var canvas = Owner.Require<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, DepthFactor * depth);
    }

    protected override void OnStart()
    {
        SetDepth(Depth);
        Owner.Stretch();
        Owner.Position = Owner.Position with { Z = 0 };
    }
}
