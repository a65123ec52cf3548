namespace Kestro.Hotfix;

/// <summary>An invited player in the list of the <see cref="ShareForm"/>. It has a widget only while in view.</summary>
public sealed class SharePlayerItem
{
    private Image? headImage;
    private Text? nameText;

    public SceneObject? transform { get; private set; }
    public int Index { get; set; }
    public int ID { get; set; }

    public string? HeadUrl
    {
        get;
        set
        {
            field = value;
            ShowHead();
        }
    }

    public string? Name
    {
        get;
        set
        {
            field = value;
            nameText?.Value = value ?? "";
        }
    }

    /// <summary>Takes that widget and empties its name; null lets go of the present one.</summary>
    public void Init(SceneObject? widget)
    {
        (transform, headImage, nameText) = (widget, widget?.Require<Image>("Image"), widget?.Require<Text>("Text"));
        nameText?.Value = "";
    }

    public void OnShow() => (HeadUrl, Name) = (HeadUrl, Name);

    private void ShowHead()
    {
        headImage?.Enabled = false;
        if (headImage is null || HeadUrl is not [_, ..] url)
            return;
        UIUtils.GetNetSprite(url, sprite =>
        {
            if (headImage is not null && HeadUrl == url)
                (headImage.Sprite, headImage.Enabled) = (sprite, true);
        });
    }
}
