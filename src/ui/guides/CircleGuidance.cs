using System.Collections;

/// <summary>
/// A round spotlight that follows its target. It rests wide open, and closes in on the target when the player
/// clicks anywhere else.
/// </summary>
public class CircleGuidance() : SpotlightGuide("CircleSpotlight")
{
    private const float WideOpen = 2500;
    private const float Radius = 100;
    private const float CloseEnough = 10;
    private const float ShareAFrame = 0.1f;
    private const float Interval = 1;

    private static readonly Wait BetweenChecks = Wait.Seconds(0.2f);

    private float currentRadius = WideOpen;
    private bool animating;
    private float waitTime;

    public static CircleGuidance? instance { get; private set; }

    public override void Init(Image target)
    {
        base.Init(target);
        var button = Owner.Require<Button>();
        button.Clicked -= ClickGuide;
        button.Clicked += ClickGuide;
        // A mask that sank would uncover the screen's edges and pull the hole off its target.
        button.Sink = 1;
        OpenWide();
        StopRoutines();
        StartRoutine(CheckPos(target.Owner));
    }

    public void ClickGuide()
    {
        if (waitTime <= Interval)
            return;
        Material?.Set("_Slider", 0);
        (waitTime, animating) = (0, true);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        waitTime += Time.Delta;
        if (!animating)
            return;
        currentRadius = float.Lerp(currentRadius, Radius, ShareAFrame);
        Material?.Set("_Slider", currentRadius);
        if (currentRadius - Radius <= CloseEnough)
            OpenWide();
    }

    protected override void OnDisable()
    {
        OpenWide();
        StopRoutines();
    }

    private void OpenWide()
    {
        (currentRadius, animating) = (WideOpen, false);
        Material?.Set("_Slider", WideOpen);
    }

    private IEnumerator CheckPos(SceneObject followed)
    {
        while (true)
        {
            yield return BetweenChecks;
            if (followed.IsActiveInScene)
                CenterOn(followed);
        }
    }
}
