namespace Kestro;

/// <summary>Saves the whole screen as a PNG file.</summary>
public sealed class ScreenShot : Component
{
    public string Path { get; set; } = "";

    /// <summary>How many of the file's pixels lie along one of the screen's.</summary>
    public int SuperSize { get; set; } = 1;

    public void Shot()
    {
        if (Path.IsNullOrEmpty())
        {
            Log.Error("Path IsNullOrEmpty");
            return;
        }

        if (!Path.EndsWith(".png"))
            Path += ".png";
        var size = new Vector2(Screen.Width, Screen.Height) * Math.Max(SuperSize, 1);
        File.WriteAllBytes(Path, Renderer.Capture(size: size).ToPng());
    }
}
