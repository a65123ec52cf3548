namespace Kestro;

/// <summary>The state-coloured texts and outlines that a control had below it when it was created.</summary>
internal sealed class StateFollowers(SceneObject control)
{
    private readonly List<TextExt> texts = control.GetAllBelow<TextExt>(includeInactive: true);
    private readonly List<OutlineExt> outlines = control.GetAllBelow<OutlineExt>(includeInactive: true);

    public void Show(ControlState state)
    {
        foreach (var text in texts)
            text.SetStateTransition((SelectionStatus)state);
        foreach (var outline in outlines)
            outline.SetStateTransition((SelectionStatus)state);
    }
}
