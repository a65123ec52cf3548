namespace Kestro.Hotfix;

/// <summary>An amount of one of a game object's properties. It adds up unless given another kind.</summary>
public sealed class PropertyInfo() : PropertyRecord<PropertyInfo, BigNum>
{
    public PropertyInfo(int id, BigNum value) : this() => (Id, Value) = (id, value);
}
