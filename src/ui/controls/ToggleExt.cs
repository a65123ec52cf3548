namespace Kestro;

/// <summary>A toggle that colours the texts and outlines below it by its state.</summary>
public class ToggleExt : Toggle, IHoverHandler
{
    private StateFollowers? followers;

    protected override void OnCreate()
    {
        base.OnCreate();
        followers = new StateFollowers(Owner);
    }

    protected override void OnStateChanged(ControlState state) => followers?.Show(state);
}
