/*
 * Checks the bridge between shell objects (entities and physics sensors) and the logic objects
 * that a module supplies for them by class name. Most tests call Prepare, which makes the test
 * assembly the module and loads the table row for Foe, and then Show, which brings up an entity
 * and returns its Witness. A Witness records the calls that reach it, and the tests compare that
 * record. DataInUse tells whether the pooled entity data went back to the reference pool.
 */
namespace Kestro.Tests.Dormant;

using Hotfix = Kestro.Hotfix;

public class BridgeTests
{
    private const int Foe = 3;
    private const string FoeRow = "\t3\t\tFoe\tFoe";

    private static EntityComponent Entities => GameEntryBase.Entity;

    [Fact]
    public void AnEntitysLifeReachesItsLogicObject() => Phone.PlayOnce(game =>
    {
        Prepare(game);
        var (horse, rider) = (Show(7, "Witness"), Show(8, "Witness"));
        // The child comes first: 8 rides on 7. Detaching needs the child's id alone.
        Entities.AttachEntity(8, 7);
        Entities.DetachEntity(8);
        Entities.HideEntity(7, "gone");

        Assert.Equal(["show data 7", "carries [Entity 8]", "drops", "hide gone"], horse.Heard);
        Assert.Equal(["show data 8", "rides [Entity 7]", "alights"], rider.Heard);
        Assert.Equal((8, true), (rider.EntityLogic.Id, rider.Updates > 0));
        // Hiding 7 has already released its data without a frame passing; the one still in use
        // belongs to 8, which stays visible.
        Assert.Equal(1, DataInUse());
    });

    [Fact]
    public void AHiddenEntityServesAgainWithoutDataOrForAnotherClass() => Phone.PlayOnce(game =>
    {
        Prepare(game);
        var first = Show(7, "Witness");
        Entities.HideEntity(7);
        Frames.Step(2);

        // Shown directly with the shell's logic class, this entity carries no HotfixEntityData, so
        // the use by 7 must leave nothing behind that it would release again.
        Entities.ShowEntity(8, typeof(HotfixEntityLogic), AssetUtility.GetEntityAsset("Foe"), "Foes");
        Frames.Until(() => Entities.HasEntity(8));
        Entities.HideEntity(8);
        Frames.Step(2);
        Assert.Equal(0, DataInUse());

        // The same shell logic is reused from the first entity, while its logic object is replaced
        // by one of the newly named class.
        Assert.Same(first.EntityLogic, Assert.IsType<Hotfix.OtherWitness>(Show(9, "OtherWitness")).EntityLogic);
    });

    [Fact]
    public void TheModuleShowsAUnitFromItsOwnTableWhichHidesWhenItDies() => Phone.PlayOnce(game =>
    {
        game.WaitForMusic();
        game.Provide(AssetUtility.GetEntityAsset("Foe"), """<Node size="1 1"><Node name="Arm" /></Node>""");
        var data = new Hotfix.TargetableObjectData { Position = new Vector3(1, 2, 0) }.Fill(Foe);
        int ShowUnit() => Hotfix.ShowEntityExtension.ShowEntity(Entities, "TargetableObject", data, "Foes", 0);
        // The module looks the unit up in its own GMEntityInfo table, separate from the shell's.
        // Until the row is parsed below, showing gives 0 instead of the entity's id.
        Assert.Equal(0, ShowUnit());
        Hotfix.HotfixGameEntry.DataTable.GetDataTable(typeof(Hotfix.GMEntityInfo))!.ParseData(FoeRow);

        Assert.Equal(data.Id, ShowUnit());
        Frames.Until(() => Entities.HasEntity(data.Id));

        var entity = (HotfixEntityLogic)Entities.GetEntity(data.Id)!.Logic;
        var unit = Assert.IsType<Hotfix.TargetableObject>(entity.HotfixInstance);
        Assert.Equal((data, data.Position), (unit.Data, entity.Owner.LocalPosition));
        // The layer has to reach child nodes as well, hence the Arm in the asset.
        Assert.Equal(Constant.Layer.TargetableObjectLayerId, entity.Owner.Require("Arm").Layer);
        unit.OnDead();
        Assert.False(Entities.HasEntity(data.Id));
    });

    [Fact]
    public void NothingIsShownWithoutDataOrARow() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var data = new HotfixEntityData().Fill(7, Foe + 1, "Witness", null);
        // Refused before Prepare has filled the table. Afterwards the same data still fails,
        // because its type is 4 and the table holds just 3.
        Assert.Equal(0, Entities.ShowHotfixEntity("Foes", 0, data));

        Prepare(game);
        Assert.Equal((0, 0), (Entities.ShowHotfixEntity("Foes", 0, data), Entities.ShowHotfixEntity("Foes", 0, null)));
        Assert.False(Entities.IsLoadingEntity(7));
    });

    [Fact]
    public void ABehaviourIsMadeOnceForAClassAndHearsTheContactsItHandles() => Phone.PlayOnce(game =>
    {
        Prepare(game);
        var sensor = Ui.Build("""<HotfixPhysicSensor2D name="Trap" hotfixScriptName="Witness" />""")
            .Require<HotfixPhysicSensor2D>("Trap");
        var witness = Assert.IsType<Hotfix.Witness>(sensor.HotfixInstance);

        // Naming the current class again must keep the instance: a second one would have put
        // another "init Trap" in the record.
        sensor.SetHotfixScript("Witness");
        sensor.OnTriggerEnter(new SceneObject("Foot"));
        // Witness records nothing for this contact, so a message without a handler has to pass
        // without an error.
        sensor.OnCollisionExit(new Contact(sensor.Owner, Vector2.Zero, Vector2.UnitY));

        Assert.Equal(["init Trap", "touches Foot"], witness.Heard);
        sensor.SetHotfixScript("OtherWitness");
        Assert.IsType<Hotfix.OtherWitness>(sensor.HotfixInstance);
        Assert.Throws<KeyNotFoundException>(() => sensor.SetHotfixScript("Nobody"));
    });

    private static void Prepare(Game game)
    {
        game.StartIdle();
        game.UseTestsAsModule();
        game.Provide(AssetUtility.GetEntityAsset("Foe"), """<Node size="1 1" />""");
        GameEntryBase.DataTable.Tables.CreateDataTable(typeof(GMEntityInfo)).ParseData(FoeRow);
    }

    /// <summary>
    /// Needs Prepare first, and a logicName whose class is Witness or derives from it, or the cast
    /// fails. The extra frame after the entity appears lets its first update run.
    /// </summary>
    private static Hotfix.Witness Show(int id, string logicName)
    {
        var data = ReferencePool.Acquire<HotfixEntityData>().Fill(id, Foe, logicName, $"data {id}");
        Assert.Equal(id, Entities.ShowHotfixEntity("Foes", 0, data));
        Frames.Until(() => Entities.HasEntity(id));
        Frames.Step();
        return (Hotfix.Witness)((HotfixEntityLogic)Entities.GetEntity(id)!.Logic).HotfixInstance!;
    }

    /// <summary>
    /// Single throws unless exactly one pool has this type name, so call it after some
    /// HotfixEntityData has been acquired.
    /// </summary>
    private static int DataInUse() =>
        ReferencePool.GetAllReferencePoolInfos().Single(pool => pool.TypeName == typeof(HotfixEntityData).FullName)
            .UsingReferenceCount;
}
