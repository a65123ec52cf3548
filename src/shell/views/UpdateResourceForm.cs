/*
 * Finds its text and bar on creation and then updates both with each SetProgress, which must not
 * be called before OnCreate.
 */
namespace Kestro;

/// <summary>The built-in view of a download's progress.</summary>
public sealed class UpdateResourceForm : Component
{
    private Text m_DescriptionText = null!;
    private Image m_ProgressSlider = null!;

    /// <param name="progress">From 0 to 1.</param>
    public void SetProgress(float progress, string description)
    {
        // Only the text is tested, so text and bar must be switched on and off together.
        if (!m_DescriptionText.Owner.Active)
            m_DescriptionText.Owner.Active = m_ProgressSlider.Owner.Active = true;
        m_ProgressSlider.Fill = progress;
        m_DescriptionText.Value = description;
    }

    protected override void OnCreate()
    {
        m_DescriptionText = Owner.Require<Text>("ImgBg/Text");
        m_ProgressSlider = Owner.Require<Image>("ImgBg/Fill");
    }
}
