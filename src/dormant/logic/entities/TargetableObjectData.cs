namespace Kestro.Hotfix;

public enum CampType
{
    Unknown,
    Player,
    Enemy,
    Neutral,
}

public class TargetableObjectData : HotfixEntityData
{
    public CampType Camp { get; protected set; }

    /// <summary>Takes that type and a fresh entity id.</summary>
    public TargetableObjectData Fill(int typeId)
    {
        Fill(GameEntryBase.Entity.GenerateSerialId(), typeId);
        return this;
    }
}
