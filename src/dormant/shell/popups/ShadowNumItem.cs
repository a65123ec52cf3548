/*
 * Shows a damage number at the data node that BloodNumItem uses, in one text for critical and
 * normal hits.
 */
namespace Kestro;

public sealed class ShadowNumItem : PopupItem
{
    public Text NumText { get; set; } = null!;
    public SceneObject Content { get; set; } = null!;

    public void Init(Canvas parentCanvas, string num, bool crit)
    {
        ShowAtNode(parentCanvas, Content, BloodNumItem.PlaceNode);
        NumText.Value = num;
    }
}
