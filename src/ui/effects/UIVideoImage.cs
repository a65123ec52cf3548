namespace Kestro;

/// <summary>Shows the frames of the video player on its object, on that object's image or raw image.</summary>
[Needs(typeof(VideoPlayer))]
public class UIVideoImage : Component
{
    private RenderTexture? movie;
    private Texture? copy;

    public enum UIMode
    {
        None,
        Image,
        RawImage,
    }

    public UIMode Gui { get; set; }

    /// <summary>For the owner of the screen to raise; the widget does not.</summary>
    public Action? videoPlayerFinished { get; set; }

    private VideoPlayer Player => field ??= Owner.Require<VideoPlayer>();

    protected override void OnStart()
    {
        if (Gui == UIMode.Image)
            Player.Target = movie = new RenderTexture(Screen.Width, Screen.Height);
        Player.FrameReady += ShowFrame;
    }

    protected override void OnDestroy()
    {
        if (Owner.Get<VideoPlayer>() is { } player)
        {
            player.FrameReady -= ShowFrame;
            (player.Target, player.Enabled) = (null, false);
        }

        movie?.Dispose();
    }

    private void ShowFrame()
    {
        if (Gui == UIMode.RawImage)
            Owner.Require<RawImage>().Texture = Player.Texture;
        if (movie is null)
            return;
        copy?.Pixels.Dispose();
        Owner.Require<Image>().Sprite = new Sprite(copy = movie.Read());
    }
}
