namespace Kestro.Engine;

/// <summary>A widget that takes the pointer over its rectangle. Without a sprite or a colour it is invisible.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    protected override void OnCreate()
    {
        if (Owner.Get<Graphic>() is not { } graphic)
            (graphic = Owner.Add<Image>()).Color = Color.Clear;
        graphic.Hittable = true;
    }
}
