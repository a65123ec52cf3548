namespace Kestro.Sdk;

/// <summary>A short film of a blessing being written. It closes by itself, and only then has it been watched.</summary>
public sealed class RewardedVideo : SdkScreen
{
    private static int showings;

    private float elapsed;
    private int secondsShown;

    public event Action? Watched;

    public float Seconds { get; set; } = 5;

    /// <summary>One is shown each time, in turn.</summary>
    public Template[] Blessings { get; set; } = [];

    public SceneObject Paper { get; set; } = null!;
    public Text Countdown { get; set; } = null!;
    public Image Progress { get; set; } = null!;

    protected override void OnStart() => Blessings[showings++ % Blessings.Length].Instantiate(Paper);

    protected override void OnFrame()
    {
        elapsed += Time.RealDelta;
        Progress.Fill = elapsed / Seconds;
        var secondsLeft = (int)MathF.Ceiling(Seconds - elapsed);
        if (secondsLeft <= 0)
        {
            Watched?.Invoke();
            Close();
        }
        else if (secondsLeft != secondsShown)
        {
            Countdown.Value = $"{secondsShown = secondsLeft}";
        }
    }
}
