/*
 * Follows short-lived popups, health bars and pooled items through their life in a running game:
 * shown, moved or faded, then hidden and used again. Each test starts an idle game and steps time
 * with Frames, and the pauses are chosen to fall just before or after a popup's end. Pool tests
 * compare object identity, since a reused object and a new one would look the same on screen.
 */
namespace Kestro.Tests.Dormant;

public class ShellPopupTests
{
    [Fact]
    public void NumbersAppearAtTheirPointForASecondAndAreReused() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        GameEntryBase.DataNode.SetData("BloodNumPos", new Vector3(1, 2, 0));
        GameEntry.BloodNum.ShowBloodNum("12", crit: false, layerNum: 20201);
        GameEntry.ShadowNum.ShowShadowNum("3", crit: true);
        GameEntry.DoubleHitNum.ShowDoubleHitNum(7);
        var number = game.WaitFor("BloodNum");
        // 0.9 seconds is still within the popup's second; the further 0.2 makes 1.1, by which time
        // the texts must be gone.
        Frames.Pass(0.9);

        Assert.Equal(("12", "3", "连击 7"), (game.Read("BloodNum"), game.Read("ShadowNum"), game.Read("DoubleHitNum")));
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 2, 0), number.Position), 3);
        Frames.Pass(0.2);
        Assert.Empty(game.WaitFor("Popups").GetAllBelow<Text>());

        GameEntry.BloodNum.ShowBloodNum("99", crit: true, layerNum: 1);
        // The text is looked up below the object found at the start, so the new number must have
        // reused it.
        Assert.Equal("99", Assert.Single(number.GetAllBelow<Text>()).Value);
        Assert.Equal("crit", number.Require<Animator>("Content").State);
    });

    [Fact]
    public void DamageIsShownAsAWholeNumberAndAnnounced() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var heard = new List<(EnemyEventType, object?)>();
        GMNotification.AddNotification(
            EnemyEventArgs.EventId, (_, e) => heard.Add((((EnemyEventArgs)e).EventType, ((EnemyEventArgs)e).UserData)));

        FrameworkRig.Add<HpTxtShow>().SetData(12.25);
        Frames.Step(2);

        Assert.Equal("12", game.Read("BloodNum"));
        // Only the displayed text loses its fraction; the event still carries 12.25.
        Assert.Equal([(EnemyEventType.UnattackUI, (BindBigNum)12.25)], heard);
    });

    [Fact]
    public void AHealthBarStaysWithItsEntityUntilThatIsHidden() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var template = AssetUtility.GetEntityAsset("Foe");
        game.Provide(template, """<Node size="1 1"><Node name="Blood" size="0 0" at="0 1" /></Node>""");
        GameEntryBase.Entity.ShowEntity(1, typeof(Entity), template, "Foes", userData: new FoeData());
        Frames.Step(2);
        var foe = Assert.Single(Stage.FindAll<Entity>());

        GameEntry.HPBar.ShowHPBar(foe, 1, 0.8f);
        Frames.Pass(0.5);
        // A second call for the same entity updates its bar instead of adding one, as the single
        // HPBarItem below shows.
        GameEntry.HPBar.ShowHPBar(foe, 0.1f, 0.4f);
        foe.Owner.Position = new Vector3(2, 0, 0);
        Frames.Pass(0.2);
        var bar = Assert.Single(Stage.FindAll<HPBarItem>());
        Assert.Equal(0.4f, bar.FrontBar.Value);
        // The front bar jumps to 0.4 at once, while this one is still on its way down from 0.8.
        Assert.InRange(bar.HPBar.Value, 0.5f, 0.7f);
        // The Blood node lies 1 above the entity, so moving the entity to (2, 0, 0) puts the bar
        // at (2, 1, 0).
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 1, 0), bar.Owner.Position), 3);

        GameEntryBase.Entity.HideAllLoadedEntities();
        Frames.Step(2);
        Assert.Empty(Stage.FindAll<HPBarItem>());
    });

    [Fact]
    public void AGoldNumberReturnsItselfToTheItemPool() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var pool = GameEntry.UIItemPool;
        var gold = (GoldNumItem)pool.CreateItem("GoldNum")!;
        gold.Init("+5", 0, Vector3.Zero);
        Frames.Pass(0.75);
        // The item is still fading, so this release must not destroy it; the alpha read next
        // proves that it lives on.
        pool.Release("GoldNum");
        Assert.InRange(gold.Owner.Require<CanvasGroup>().Alpha, 0.1f, 0.9f);

        Frames.Pass(0.4);
        // After 1.15 seconds it has gone back by itself, so the pool lends the same object again,
        // still inactive.
        Assert.Same(gold, pool.CreateItem("GoldNum"));
        Assert.False(gold.Owner.Active);

        // Returned to the pool, the item is free, and only now does a release destroy it; the step
        // lets the destruction take effect.
        pool.HideItem("GoldNum", gold);
        pool.Release("GoldNum");
        Frames.Step();
        Assert.True(gold.IsDestroyed);
    });

    [Fact]
    public void TheSharedNumberPoolLendsAnEntryToOneUserAtATime() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var (pools, entry) = (PoolManager.Instance, PoolItemObject.Create(FrameworkRig.Add<FxItem>()));
        pools.UINumberObjectPool.Register(entry, spawned: false);

        Assert.Same(entry, pools.GetUINumberItemObject());
        // The only entry is already lent out, and the pool answers null rather than sharing it or
        // making another.
        Assert.Null(pools.GetUINumberItemObject());
    });

    private sealed class FoeData() : EntityData(1, 1);
}
