namespace Kestro;

/// <summary>Lets the pointer through where the image on its object is less than half opaque.</summary>
public class UIAlphaButton : Component
{
    protected override void OnStart() => Owner.Require<Image>().AlphaHitThreshold = 0.5f;
}
