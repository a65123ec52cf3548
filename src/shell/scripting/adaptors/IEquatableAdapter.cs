namespace Kestro;

/// <summary>An object without an equality of its own equals nothing, not even itself.</summary>
public sealed class IEquatableAdapter() : CrossBindingAdaptor(typeof(Adaptor), typeof(IEquatable<object>))
{
    public sealed class Adaptor : ScriptAdaptor, IEquatable<object>
    {
        bool IEquatable<object>.Equals(object? other) => (bool)(Script.Call(nameof(Equals), [other]) ?? false);
    }
}
