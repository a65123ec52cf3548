namespace Kestro;

/// <summary>A button that colours the texts and outlines below it by its state.</summary>
public class ButtonExt : Button, IHoverHandler
{
    private StateFollowers? followers;

    protected override void OnCreate()
    {
        base.OnCreate();
        followers = new StateFollowers(Owner);
    }

    protected override void OnStateChanged(ControlState state) => followers?.Show(state);
}
