namespace Kestro;

/// <summary>What a <see cref="HotfixEntityLogic"/> is shown with. Hiding it returns this to the pool.</summary>
public sealed class HotfixEntityData : EntityData
{
    /// <summary>The logic module's class, without its namespace.</summary>
    public string? HotfixEntityName { get; set; }

    /// <summary>Handed to the logic object in place of this.</summary>
    public object? UserData { get; set; }

    public HotfixEntityData Fill(int id, int typeId, string hotfixEntityName, object? userData)
    {
        Fill(id, typeId);
        (HotfixEntityName, UserData) = (hotfixEntityName, userData);
        return this;
    }

    public override void Clear()
    {
        base.Clear();
        (HotfixEntityName, UserData) = (null, null);
    }
}
