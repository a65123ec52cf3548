namespace Kestro.Hotfix;

/// <summary>What the module shows an entity with. It comes back as the user data of the entity's logic.</summary>
public class HotfixEntityData : IReference
{
    public int Id { get; set; }

    /// <summary>A row of the entity table.</summary>
    public int TypeId { get; set; }

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public void Fill(int id, int typeId) => (Id, TypeId) = (id, typeId);

    public void SetPosition(Vector3 position) => Position = position;

    public virtual void Clear() => (Id, TypeId, Position, Rotation) = (0, 0, Vector3.Zero, Quaternion.Zero);
}
