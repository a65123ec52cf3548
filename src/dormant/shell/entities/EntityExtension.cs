namespace Kestro;

/// <summary>
/// Shows entities by the type id of their data. Each operation gives the entity's id, or 0 when it shows nothing:
/// without data, or when the shell's entity table is not loaded or lacks the row.
/// </summary>
public static class EntityExtension
{
    extension(EntityComponent entities)
    {
        public int ShowEntity(Type logicType, string entityGroup, int priority, EntityData? data) =>
            entities.ShowEntity(logicType, entityGroup, priority, data, AssetNameOf);

        /// <param name="assetNameOf">Looks a type id up in some other table than the shell's.</param>
        public int ShowEntity(
            Type logicType, string entityGroup, int priority, EntityData? data, Func<int, string?> assetNameOf)
        {
            if (data is null || assetNameOf(data.TypeId) is not { } assetName)
                return 0;
            entities.ShowEntity(
                data.Id, logicType, AssetUtility.GetEntityAsset(assetName), entityGroup, priority, data);
            return data.Id;
        }

        public int ShowHotfixEntity(string entityGroup, int priority, HotfixEntityData? data) =>
            entities.ShowEntity(typeof(HotfixEntityLogic), entityGroup, priority, data);
    }

    private static string? AssetNameOf(int typeId) =>
        GameEntryBase.DataTable.Tables.GetDataTable<GMEntityInfo>()?[typeId]?.AssetName;
}
