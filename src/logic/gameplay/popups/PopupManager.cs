/*
 * Holds rewards back with one bit per kind in a flags field, plus two queues for the contents that
 * fly-ins and packets need. Callers set a bit and enqueue any content in the same call;
 * TriggerPopupOption then serves the first kind whose bit is set. A queue's bit stays up until
 * that queue is empty, while the streak has no content and its bit falls at once.
 */
namespace Kestro.Hotfix;

/// <summary>
/// Rewards that must not interrupt the screen that earned them. Each closing screen lets one through: fly-ins first,
/// then packets to open, then the streak packet.
/// </summary>
public sealed class PopupManager : KSInstance<PopupManager>
{
    private readonly Queue<RedPackEffectData> _redEftList = new();
    private readonly Queue<RedPacketFormData> _redList = new();
    private PopupNodeOption _popOption;

    public void AddPopupOption(PopupNodeOption popOption) => _popOption |= popOption;

    /// <summary>
    /// The option has to include RedPackEffectForm, the bit under which TriggerPopupOption looks
    /// into this queue.
    /// </summary>
    public void AddPopupOption(PopupNodeOption popOption, RedPackEffectData flyIn)
    {
        AddPopupOption(popOption);
        _redEftList.Enqueue(flyIn);
    }

    public void AddPopupOption(PopupNodeOption popOption, RedPacketFormData packet)
    {
        AddPopupOption(popOption);
        _redList.Enqueue(packet);
    }

    /// <summary>Whether any of these kinds is waiting.</summary>
    public bool HadPopupOption(PopupNodeOption popOption) => (_popOption & popOption) != 0;

    public void RemovePopupOption(PopupNodeOption popOption) => _popOption &= ~popOption;

    public void clearOption() => _popOption = PopupNodeOption.None;

    public void TriggerPopupOption()
    {
        if (HadPopupOption(PopupNodeOption.RedPackEffectForm))
            OpenNext(_redEftList, PopupNodeOption.RedPackEffectForm, UIFormId.RedPackEffectForm);
        else if (HadPopupOption(PopupNodeOption.OpenRedPacketForm))
            OpenNext(_redList, PopupNodeOption.OpenRedPacketForm, UIFormId.OpenRedPacketForm);
        else if (HadPopupOption(PopupNodeOption.ContinuousRightForm))
            OfferStreakPacket();
    }

    private void OpenNext<T>(Queue<T> queue, PopupNodeOption kind, UIFormId form)
    {
        if (queue.TryDequeue(out var content))
            GameEntryBase.UI.OpenUIForm(form, content);
        // With two packets queued, the first call leaves the bit set and the second clears it.
        if (queue.Count == 0)
            RemovePopupOption(kind);
    }

    /// <summary>
    /// A bit keeps no count: streaks completed before this runs share one offer.
    /// </summary>
    private void OfferStreakPacket()
    {
        RemovePopupOption(PopupNodeOption.ContinuousRightForm);
        RedPacketService.Instance.Offer(RedPacketType.ContinuousRight);
    }
}
