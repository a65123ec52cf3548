namespace Kestro;

/// <summary>Closes the form that it lies on, so that a plain notice needs no logic of its own.</summary>
public sealed class CloseFormButton : Button
{
    protected override void OnClick()
    {
        base.OnClick();
        Owner.GetAbove<GuiForm>()?.Close(ignoreFade: true);
    }
}
