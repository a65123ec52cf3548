namespace Kestro;

/// <summary>What an entity is shown with: who it is, and where it goes.</summary>
public class EntityData(int entityId, int typeId) : IReference
{
    public EntityData() : this(0, 0) { }

    public EntityData(int typeId) : this(GameEntryBase.Entity.GenerateSerialId(), typeId) { }

    public int Id { get; private set; } = entityId;

    /// <summary>A row of the entity table.</summary>
    public int TypeId { get; private set; } = typeId;

    public int InfoId { get; set; }
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public SceneObject? ParentTransform { get; set; }

    /// <summary>The entity that this one is attached to; 0 for none.</summary>
    public int ParentEntityId { get; set; }

    public void Fill(int id, int typeId) => (Id, TypeId) = (id, typeId);

    /// <summary>Resets the ids and the place. The information id and the parents stay.</summary>
    public virtual void Clear() => (Id, TypeId, Position, Rotation) = (0, 0, Vector3.Zero, Quaternion.Zero);
}

/// <summary>Entity data with a fresh id.</summary>
public class EntityDataAutoId(int typeId) : EntityData(typeId);
