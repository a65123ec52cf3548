namespace Kestro;

/// <summary>Has its canvas's camera show more height on a taller screen, to keep the whole width in view.</summary>
public class AspectRatioAdapter : Component
{
    public float prefOrthographicSize = 960;
    public float prefWidth = 1080;
    public float prefHeight = 1920;

    public void SetCameraOrthographicSize()
    {
        var (ratio, prefAspectRatio) = ((float)Screen.Height / Screen.Width, prefHeight / prefWidth);
        Owner.Require<Canvas>().WorldCamera?.HalfHeight = prefOrthographicSize * Math.Max(ratio / prefAspectRatio, 1);
    }

    protected override void OnCreate() => SetCameraOrthographicSize();
}
