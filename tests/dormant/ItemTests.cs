/*
 * Tests small pieces of the interface that live in pools or report input: list entries, floating
 * numbers and effects. The pool tests register an object as already spawned, use it, give it back
 * and then look at its scene object, because activity, parent and destruction are the visible
 * signs of the pool's state. Time has to pass between these steps, as a number ends its own
 * display and destruction is checked a frame after release.
 */
namespace Kestro.Tests.Dormant;

using Kestro.Hotfix;

public class ItemTests
{
    [Fact]
    public void AnEntryReportsClicksAndBeingSwitchedOn() => Fresh.Run(() =>
    {
        var canvas = Ui.Build("""<Button size="100 100" at="-200 0" /><Toggle size="100 100" at="200 0" />""");
        var heard = new List<object?>();
        foreach (var entry in canvas.Children)
            new ItemRender(entry) { callback = heard.Add }.SetData(entry.Name);

        foreach (var x in new[] { -200, 200, 200, -200 })
            Finger.Tap(Ui.At(x, 0));

        // The toggle is tapped twice but heard once: switching it off is not reported. What is
        // heard is the value given to SetData.
        Assert.Equal(["Button", "Toggle", "Button"], heard);
    });

    [Fact]
    public void ANumberGoesBackToItsPoolExactlyOnce() => Fresh.Run(() =>
    {
        var canvas = Ui.Build("""<Node name="Number"><Node name="Content"><Text /></Node></Node><Node />""");
        var entry = canvas.Require("Number");
        var pool = new ObjectPoolManager().CreateSingleSpawnObjectPool<NumObject>();
        var number = new NumItem(entry, pool);
        pool.Register(NumObject.Create(number), spawned: true);

        number.Play(1, 2, "+4");
        Frames.Pass(0.5);
        // Restarting at 0.5 must cancel the first ending. The number is still active 0.9 later,
        // gone after 1.1, and meanwhile drawn after its sibling.
        number.Play(1, 2, "+5");
        Frames.Pass(0.9);
        Assert.Equal(("+5", 1, true), (entry.Require<Text>("Content/Text").Value, entry.SiblingIndex, entry.Active));
        Frames.Pass(0.2);
        Assert.False(entry.Active);

        pool.Spawn();
        number.Play(0, 0, "+6");
        // Giving it back early must also cancel the pending ending, which would otherwise take the
        // number from its next user after the Spawn below.
        number.Unspawn();
        pool.Spawn();
        Frames.Pass(1.5);
        Assert.True(entry.Active);
    });

    [Fact]
    public void EffectsWaitUnderTheirRootAndOnlyTheModuleDestroysThem() => Fresh.Run(() =>
    {
        // The bare FxObject is the module's class, because the using inside the namespace is
        // searched before the enclosing Kestro namespace. Both classes need a root before an
        // effect is unspawned.
        var root = Kestro.FxObject.tfFxRoot = FxObject.tfFxRoot = new SceneObject("Waiting");

        Assert.False(UseAndRelease(Kestro.FxObject.Create).IsDestroyed);
        Assert.True(UseAndRelease(FxObject.Create).IsDestroyed);

        SceneObject UseAndRelease<T>(Func<object, T> create) where T : ObjectBase
        {
            var effect = new SceneObject("Effect", active: false).Add<FxItem>();
            var pool = new ObjectPoolManager().CreateSingleSpawnObjectPool<T>();
            pool.Register(create(effect), spawned: true);
            Assert.True(effect.Owner.Active);
            pool.Unspawn(effect);
            Assert.Equal((root, false), (effect.Owner.Parent, effect.Owner.Active));
            pool.ReleaseAllUnused();
            Frames.Step();
            return effect.Owner;
        }
    });
}
