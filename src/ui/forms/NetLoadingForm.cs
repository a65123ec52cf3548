/*
 * Looks up its spinner nodes on init, and on each opening resets the delay, hides the spinner,
 * starts its turning and subscribes to the loading notification. Updates add up the time until the
 * spinner may show. A Close notification closes the form without a fade, and OnClose undoes the
 * subscription and the tween.
 */
namespace Kestro;

/// <summary>Holds the player during a wait for the network. Its spinner only shows when the wait gets long.</summary>
public sealed class NetLoadingForm : GuiForm
{
    private const float UnseenSeconds = 0.5f;
    private const float SecondsPerTurn = 2.5f;

    private SceneObject mLoadNode = null!;
    private SceneObject mLoadingImage = null!;
    private float mDelay;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mLoadNode = Owner.Require("LoadNode");
        mLoadingImage = Owner.Require("LoadNode/Image");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (mDelay, mLoadNode.Active, mLoadingImage.LocalAngles) = (0, false, Vector3.Zero);
        // Turns even while hidden, at 360 / 2.5 = 144 degrees a second; linear easing avoids a
        // hitch between turns.
        mLoadingImage.SpinBy(new Vector3(0, 0, -360), SecondsPerTurn).Eased(Ease.Linear).Endless();
        GMNotification.SubscribeNotification(NetLoadingChangeEventArgs.EventId, CloseEvent);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        mDelay += elapseSeconds;
        mLoadNode.Active = mDelay > UnseenSeconds;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GMNotification.UnsubscribeNotification(NetLoadingChangeEventArgs.EventId, CloseEvent);
        base.OnClose(isShutdown, userData);
        // The tween is endless, so it has to be stopped here or the next opening would add
        // another.
        mLoadingImage.KillTweens();
    }

    private void CloseEvent(object? sender, GameEventArgs e)
    {
        if (e is NetLoadingChangeEventArgs { type: NetLoadingType.Close })
            Close(ignoreFade: true);
    }
}
