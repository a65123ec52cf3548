/*
 * Keeps a normal and a critical label on one pooled item, and each Init turns one on and the other
 * off, whichever the last use left showing.
 */
namespace Kestro;

public sealed class BloodNumItem : PopupItem
{
    /// <summary>The data node that holds the point where damage numbers appear.</summary>
    public const string PlaceNode = "BloodNumPos";

    public Text NumText { get; set; } = null!;
    public Text CritNumText { get; set; } = null!;
    public SceneObject Content { get; set; } = null!;

    public void Init(Canvas parentCanvas, string num, bool crit)
    {
        ShowAtNode(parentCanvas, Content, PlaceNode);
        (CritNumText.Owner.Active, NumText.Owner.Active) = (crit, !crit);
        (crit ? CritNumText : NumText).Value = num;
        // With no Animator found below the item, the number still shows, only without its
        // animation.
        Owner.GetAllBelow<Animator>().FirstOrDefault()?.Play(crit ? "crit" : "normal");
    }
}
