namespace Kestro.Hotfix;

/// <summary>The knob of an on/off switch: lit at the right of its track, dull at the left.</summary>
public sealed class SwitchKnob(SceneObject knob)
{
    private const float Travel = 35;
    private const float SlideSeconds = 0.2f;

    public void Show(bool isOn) => knob.LocalPosition = new Vector3(Dress(isOn), 0, 0);

    public void SlideTo(bool isOn) => knob.MoveLocalXTo(Dress(isOn), SlideSeconds);

    /// <summary>Stops the knob and gives it the look of that state. Returns the x at which it belongs.</summary>
    private float Dress(bool isOn)
    {
        knob.KillTweens();
        UIUtils.ReplaceImageInAtlas(knob, $"PersonalCenterAtlas/GRZX_anniu_0{(isOn ? 1 : 2)}");
        return isOn ? Travel : -Travel;
    }
}
