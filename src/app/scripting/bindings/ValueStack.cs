using System.Runtime.CompilerServices;

namespace Kestro.App;

/// <summary>
/// The arguments and results of <see cref="Redirection"/>s. Floats, booleans and values that have a binder lie on it
/// unboxed, so computing with them allocates nothing.
/// </summary>
public sealed class ValueStack(ScriptBindings bindings)
{
    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    public void Push<T>(T value)
    {
        var slots = default(InlineArray4<float>);
        if (typeof(T) == typeof(float))
            slots[0] = Unsafe.As<T, float>(ref value);
        else if (typeof(T) == typeof(bool))
            slots[0] = Unsafe.As<T, bool>(ref value) ? 1 : 0;
        else if (bindings.FindBinder<T>() is { } binder)
            binder.Write(value, slots);
        else
        {
            entries.Add(new Entry(Boxed: value));
            return;
        }

        entries.Add(new Entry(typeof(T), slots));
    }

    /// <summary>Pushes a reference to the entry at that index, counted from the bottom.</summary>
    public void PushReference(int index) => entries.Add(new Entry(Target: entries[index].Target ?? index));

    /// <summary>Takes the top entry off, following it if it is a reference.</summary>
    /// <exception cref="InvalidCastException">It is of another type.</exception>
    public T Pop<T>()
    {
        var entry = Take();
        var (type, slots, boxed, _) = entry.Target is { } index ? entries[index] : entry;
        if (type is null && (boxed is not null || default(T) is null))
            return (T)boxed!;
        if (type != typeof(T))
            throw new InvalidCastException($"The stack holds {type?.Name ?? "null"} where {typeof(T).Name} is needed.");
        if (typeof(T) == typeof(float))
            return Unsafe.BitCast<float, T>(slots[0]);
        if (typeof(T) == typeof(bool))
            return Unsafe.BitCast<bool, T>(slots[0] != 0);
        return bindings.FindBinder<T>()!.Read(slots);
    }

    /// <summary>Runs a constructor on an existing value, to which a reference lies below the arguments.</summary>
    public void Reinitialize(Redirection constructor)
    {
        constructor.Run(this);
        var value = Take();
        entries[Take().Target ?? throw new InvalidCastException("The receiver is not a reference.")] = value;
    }

    private Entry Take()
    {
        var top = entries[^1];
        entries.RemoveAt(entries.Count - 1);
        return top;
    }

    private readonly record struct Entry(
        Type? Unboxed = null, InlineArray4<float> Slots = default, object? Boxed = null, int? Target = null);
}
