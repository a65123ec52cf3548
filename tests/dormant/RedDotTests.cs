/*
 * Tests when RedDotUtil puts a badge on a widget, where it sits and which notifications switch it.
 * A badge appears only after InitByName, and showing it depends on the id. The tests wait for the
 * game's music before they begin and step a few frames after InitByName before they look at the
 * widget's children.
 */
namespace Kestro.Tests.Dormant;

using Kestro.Hotfix;
using Notification = Kestro.Hotfix.Constant.Notification;

public class RedDotTests
{
    [Fact]
    public void OnlyANamedAndUnlockedFeatureGetsItsOneBadge() => Phone.PlayOnce(game =>
    {
        game.WaitForMusic();
        (int Id, string? Name, bool[] Badges)[] cases =
        [
            (40150, null, []), (40150, "mail", [true]), (0, "mail", [true]),
            (40099, "mail", [false]), (40200, "mail", [false]),
        ];
        // Without a name there is no badge at all. Ids 40150 and 0 show theirs, while 40099 and
        // 40200 get a badge that stays inactive.
        foreach (var (id, name, badges) in cases)
        {
            var widget = new SceneObject("Widget");
            var dot = new RedDotUtil(widget, id, Vector2.Zero);
            // Naming the dot twice must still leave one badge; a null name skips the loop.
            for (var time = 0; name is not null && time < 2; time++)
                dot.InitByName(name, Vector2.One, Vector2.Zero);
            Frames.Step(5);
            Assert.Equal(badges, widget.Children.Select(badge => badge.Active));
        }
    });

    [Fact]
    public void TheBadgeSitsOnTheCornerAndFollowsItsOwnNotifications() => Phone.PlayOnce(game =>
    {
        game.WaitForMusic();
        var widget = new SceneObject("Widget") { Size = new Vector2(200, 100) };
        var dot = new RedDotUtil(widget, 40101, new Vector2(-10, -5));
        dot.InitByName("mail", Vector2.One, new Vector2(-1, -1));
        Frames.Step(5);
        var badge = Assert.Single(widget.Children);
        // The top right corner of a 200 by 100 widget is (100, 50) from its centre. Both offsets
        // are added: 100 - 10 - 1 = 89 and 50 - 5 - 1 = 44.
        Assert.Equal((new Vector3(89, 44, 0), Vector2.One), (badge.LocalPosition, badge.Pivot));

        // 9 is the last count shown in full; the text changes after SetRedDotCount is called.
        foreach (var (count, text) in new[] { (9, "9"), (10, "9+") })
        {
            dot.dotCount = count;
            dot.SetRedDotCount();
            Assert.Equal(text, badge.Require<Text>("Count").Value);
        }

        (string Key, object Data, bool Shows)[] steps =
        [
            (Notification.RemoveRedDotID, 40102, true), (Notification.RemoveRedDotName, "shop", true),
            (Notification.RemoveRedDotID, 40101, false), (Notification.PullRedDotData, 40102, false),
            (Notification.PullRedDotData, 40101, true), (Notification.RemoveRedDotName, "mail", false),
            (Notification.PullRedDotData, 40101, false),
        ];
        // The steps share one badge, so their order matters. Another id or name changes nothing.
        // Removal by the dot's id can be undone by pulling that id, but after removal by name the
        // same pull no longer shows it.
        foreach (var (key, data, shows) in steps)
        {
            GMNotification.PushNow(null, Notification.EventId_RedDot, key, data);
            Assert.Equal(shows, badge.Active);
        }
    });
}
