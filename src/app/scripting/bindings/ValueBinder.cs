namespace Kestro.App;

/// <summary>Lays a value of up to four floats out on a <see cref="ValueStack"/>, and lists its fast paths.</summary>
public abstract class ValueBinder<T>
{
    protected const string Constructor = ".ctor";

    public abstract T Read(ReadOnlySpan<float> slots);

    public abstract void Write(T value, Span<float> slots);

    public abstract IEnumerable<Redirection> Redirections();

    protected static Redirection Constant(string name, T value) => new(typeof(T), name, [], stack => stack.Push(value));

    protected static Redirection Property<TResult>(string name, Func<T, TResult> get) =>
        Method(name, get) with { Parameters = [] };

    protected static Redirection Method<TA, TResult>(string name, Func<TA, TResult> run) =>
        new(typeof(T), name, [typeof(TA)], stack => stack.Push(run(stack.Pop<TA>())));

    protected static Redirection Method<TA, TB, TResult>(string name, Func<TA, TB, TResult> run) =>
        new(typeof(T), name, [typeof(TA), typeof(TB)], stack =>
        {
            var second = stack.Pop<TB>();
            stack.Push(run(stack.Pop<TA>(), second));
        });

    /// <summary>A member that takes that many floats; the components beyond them are 0.</summary>
    protected static Redirection OfFloats(string name, int count, Func<Vector4, T> make) =>
        new(typeof(T), name, [.. Enumerable.Repeat(typeof(float), count)], stack =>
        {
            var components = Vector4.Zero;
            for (var i = count - 1; i >= 0; i--)
                components[i] = stack.Pop<float>();
            stack.Push(make(components));
        });
}
