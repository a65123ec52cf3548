/*
 * Contrasts two ways to announce events: GMNotification, which holds a handler once per id, and
 * EventManager, which holds it as often as it was added.
 */
namespace Kestro.Tests.Framework;

public class NotificationTests
{
    [Fact]
    public void AHandlerHearsEachNotificationOnceHoweverOftenItSubscribed() => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        var heard = new List<string?>();
        void Hear(object? sender, GameEventArgs e) => heard.Add(((GMEventArgs)e).EventType);
        GMNotification.AddNotification(34001, Hear);
        GMNotification.SubscribeNotification(34001, Hear);

        // Push waits for the next frame while PushNow calls at once, so "now" is heard first.
        GMNotification.Push(null, 34001, "later");
        GMNotification.PushNow(null, 34001, "now");
        Frames.Step();
        GMNotification.RemoveNotification(34001, Hear);
        // The handler is already gone, and removing it again must do no harm.
        GMNotification.UnsubscribeNotification(34001, Hear);
        GMNotification.PushNow(null, 34001, "unheard");

        Assert.Equal(["now", "later"], heard);
    });

    [Fact]
    public void ANamedEventCallsAHandlerAsOftenAsItIsListed() => Fresh.Run(() =>
    {
        var sum = 0;
        void Add(int amount) => sum += amount;
        EventManager.AddEvent("add", Add);
        EventManager.AddEvent("add", Add);
        EventManager.DispatchEvent("add", 1);
        EventManager.RemoveEvent("add", Add);
        EventManager.DispatchEvent("add", 10);

        // Two listings add 1 each, and one removal takes away a single listing, so 10 is added
        // once: 2 + 10.
        Assert.Equal(12, sum);
    });
}
