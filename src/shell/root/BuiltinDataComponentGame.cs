namespace Kestro;

/// <summary>The templates of the two views that the launch shows before the UI system is in use.</summary>
public sealed class BuiltinDataComponentGame : AppComponent
{
    public Template UpdateResourceFormTemplate { get; set; } = null!;
    public Template ConfirmFormTemplate { get; set; } = null!;
}
