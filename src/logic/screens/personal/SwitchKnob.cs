namespace Kestro.Hotfix;

/// <summary>The knob of an on/off switch: lit at the right of its track, dull at the left.</summary>
/// <param name="travel">How far it lies from the middle of the track.</param>
public sealed class SwitchKnob(SceneObject knob, string onSprite, string offSprite, float travel)
{
    private const float SlideSeconds = 0.2f;

    public void Show(bool isOn) => knob.LocalPosition = new Vector3(Dress(isOn), 0, 0);

    public void SlideTo(bool isOn) => knob.MoveLocalXTo(Dress(isOn), SlideSeconds);

    /// <summary>Stops the knob and gives it the look of that state. Returns the x at which it belongs.</summary>
    private float Dress(bool isOn)
    {
        knob.KillTweens();
        UIUtils.ReplaceImageInAtlas(knob, isOn ? onSprite : offSprite);
        return isOn ? travel : -travel;
    }
}
