namespace Kestro.Engine;

/// <summary>An object whose serialised fields mirror other state, and must be brought into step with it.</summary>
public interface ISerializationHooks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
