/*
 * Flies a gift along six waypoints and back, and trades a tap on it for a rewarded video and then
 * a packet. Opening starts the flight and the packet request together, so a tap may come before
 * the packet has. The screen closes when the flight ends or when the video reports back, and
 * closing starts the wait for the next gift.
 */
namespace Kestro.Hotfix;

/// <summary>A gift that drifts over the screen and back. Caught in time, it gives a packet for a video.</summary>
public sealed class MoveGiftForm : UIBaseForm
{
    private const int Waypoints = 6;
    private const float LegSeconds = 16;

    private readonly RewardVideo video = new();
    private readonly PacketFetch fetch = new(RedPacketType.Move);
    private SceneObject GiftButton = null!;
    private Vector3[] Points = [];

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        GiftButton = OnUITap("GiftButton", OnGiftButtonEvent).Owner;
        // Needs children named "1" to "6"; their numbers set the order of the flight.
        Points = [.. Enumerable.Range(1, Waypoints).Select(number => transform.Require($"{number}").Position)];
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        CanShowView();
        fetch.Renew();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GiftButton.KillTweens();
        // This keeps the offer recurring: the countdown started here opens the screen again. At
        // shutdown it must not start.
        if (!isShutdown)
            RedPacketService.Instance.StartMoveCountDown();
    }

    private void CanShowView()
    {
        GiftButton.Position = Points[0];
        FlyAlong(Points).Then(() => FlyAlong(Enumerable.Reverse(Points)).Then(() => Close()));
    }

    /// <summary>
    /// The gift already stands on the first point, so the way out runs through 2 to 6 and the way
    /// back through 5 to 1.
    /// </summary>
    private Tween FlyAlong(IEnumerable<Vector3> points) =>
        GiftButton.MoveThrough(points.Skip(1), LegSeconds).Eased(Ease.InOutSine);

    private void OnGiftButtonEvent()
    {
        if (fetch.Packet is null)
        {
            fetch.Ask();
            TipsFormData.Notice(RewardVideo.NarrowFailedText).Show();
            return;
        }

        // Stopped before the video, so that the end of the flight does not close the screen while
        // it plays.
        GiftButton.KillTweens();
        video.Play(Constant.SdkCenterAd.SdkCenterAdByMoveGift, AdCallBack);
    }

    private void AdCallBack(CallBackStatus status)
    {
        // The packet is not null here: the tap checked it, and only Renew, called on opening,
        // clears it.
        if (status == CallBackStatus.CALL_SUCCESS)
            GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, OwedPackets.Owe(fetch.Packet!).Packet);
        else
            TipsFormData.Notice(RewardVideo.NarrowFailedText).Show();
        // Failure closes the screen too, since the flight that would have done so was stopped at
        // the tap.
        Close();
    }
}
