using System.Linq.Expressions;
using System.Reflection;

namespace Kestro.App;

/// <summary>
/// What a <see cref="ScriptDomain"/> knows about joining the module's objects to the app's types by name.
/// Code that was compiled against the app needs none of it: it calls, derives and computes directly.
/// </summary>
public sealed class ScriptBindings
{
    private readonly List<Type> shapes = [];
    private readonly Dictionary<Type, Type> shapeByTarget = [];
    private readonly List<CrossBindingAdaptor> adaptors = [];
    private readonly Dictionary<Type, object> binders = [];
    private readonly List<IEnumerable<Redirection>> redirections = [];

    /// <summary>Registers an action or function type for <see cref="CreateCallback"/> to use.</summary>
    public void RegisterShape(Type shape)
    {
        if (!shapes.Contains(shape))
            shapes.Add(shape);
    }

    /// <summary>Says which shape a callback type of the app's is made from.</summary>
    public void RegisterConverter(Type target, Type shape) => shapeByTarget[target] = shape;

    public void RegisterAdaptor(CrossBindingAdaptor adaptor) => adaptors.Add(adaptor);

    public void RegisterBinder<T>(ValueBinder<T> binder)
    {
        binders[typeof(T)] = binder;
        RegisterRedirections(binder.Redirections());
    }

    /// <summary>The sequence is not read before the first lookup, so a lazy one costs nothing at start-up.</summary>
    public void RegisterRedirections(IEnumerable<Redirection> more) => redirections.Add(more);

    /// <summary>The method as a callback of the registered shape that it has, or else of one made for it.</summary>
    public Delegate CreateCallback(MethodInfo method, object? instance)
    {
        var signature = SignatureOf(method);
        var shape = shapes.Find(known => SignatureOf(known.GetMethod("Invoke")!).SequenceEqual(signature));
        return method.CreateDelegate(shape ?? Expression.GetDelegateType(signature), instance);
    }

    /// <summary>Wraps a callback in another callback type, which passes on its arguments and its result.</summary>
    /// <exception cref="InvalidCastException">The callback has another shape.</exception>
    public TTarget Convert<TTarget>(Delegate callback) where TTarget : Delegate
    {
        var shape = shapeByTarget.GetValueOrDefault(typeof(TTarget));
        var invoke = (shape?.IsInstanceOfType(callback) == true ? shape : callback.GetType()).GetMethod("Invoke")!;
        return (TTarget?)Delegate.CreateDelegate(typeof(TTarget), callback, invoke, throwOnBindFailure: false)
            ?? throw new InvalidCastException($"A {callback.GetType()} cannot serve as a {typeof(TTarget)}.");
    }

    /// <summary>
    /// The object itself when it is a <typeparamref name="T"/>; otherwise an adaptor that calls it by name.
    /// </summary>
    public T Adapt<T>(object instance) where T : class
    {
        if (instance is T native)
            return native;
        var adaptor = adaptors.Find(known => known.CoveredTypes.Contains(typeof(T)))
            ?? throw new InvalidCastException($"No adaptor makes a {typeof(T)} of a {instance.GetType()}.");
        return (T)adaptor.Create(instance);
    }

    public ValueBinder<T>? FindBinder<T>() => (ValueBinder<T>?)binders.GetValueOrDefault(typeof(T));

    /// <summary>
    /// The fast path of a member, found by its name and exact parameter types; null when it has none.
    /// </summary>
    public Redirection? FindRedirection(Type owner, string name, params Type[] parameters) => redirections
        .SelectMany(table => table)
        .Where(known => known.Owner == owner && known.Name == name)
        .FirstOrDefault(known => known.Parameters.SequenceEqual(parameters));

    private static Type[] SignatureOf(MethodInfo method) =>
        [.. method.GetParameters().Select(parameter => parameter.ParameterType), method.ReturnType];
}
