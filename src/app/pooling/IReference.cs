namespace Kestro.App;

/// <summary>A small object that <see cref="ReferencePool"/> hands out again and again.</summary>
public interface IReference
{
    /// <summary>Resets the object as it returns to the pool.</summary>
    void Clear();
}
