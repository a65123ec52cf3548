namespace Kestro.Hotfix;

public static class ShowEntityExtension
{
    /// <summary>
    /// Shows an entity that is run by the named <see cref="HotfixEntityLogic"/> class. Gives its id, or 0 when the
    /// entity table lacks its type.
    /// </summary>
    public static int ShowEntity(
        this EntityComponent entities, string hotFixEntityName, HotfixEntityData data, string entityGroup, int priority)
    {
        var record = ReferencePool.Acquire<Kestro.HotfixEntityData>()
            .Fill(data.Id, data.TypeId, hotFixEntityName, data);
        (record.Position, record.Rotation) = (data.Position, data.Rotation);
        return entities.ShowHotfixEntity(entityGroup, priority, record);
    }
}
