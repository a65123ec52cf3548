namespace Kestro.Hotfix;

public static class EntityExtension
{
    /// <summary>
    /// Shows the entity by the module's own entity table. Gives its id; 0, with nothing shown, without data or a row.
    /// </summary>
    public static int ShowHotfixEntity(
        this EntityComponent entities, string entityGroup, int priority, Kestro.HotfixEntityData? data) =>
        entities.ShowEntity(typeof(Kestro.HotfixEntityLogic), entityGroup, priority, data, AssetNameOf);

    private static string? AssetNameOf(int typeId) =>
        HotfixGameEntry.DataTable.GetDataTable<GMEntityInfo>()?[typeId]?.AssetName;
}
