using System.Reflection;

namespace Kestro.App;

/// <summary>An object of the module whose methods are called by name. Each is looked up once.</summary>
public sealed class ScriptObject(object? instance)
{
    /// <summary>Has no methods at all: what an adaptor holds until it is given its object.</summary>
    public static readonly ScriptObject None = new(null);

    private readonly Dictionary<(string Name, int ParameterCount), MethodInfo?> methods = [];

    public object? Instance => instance;

    /// <summary>Calls the method of that name and parameter count. A missing one does nothing and gives null.</summary>
    public object? Call(string name, params object?[] arguments) =>
        ScriptDomain.Invoke(Find(name, arguments.Length), instance, arguments);

    /// <summary>Like <see cref="Call"/>, but a missing method is an error.</summary>
    public object? CallRequired(string name, params object?[] arguments) => Find(name, arguments.Length) is null
        ? throw new MissingMethodException($"{instance?.GetType()} (a {instance?.GetType().BaseType}) has no "
            + $"method '{name}' with {arguments.Length} parameters.")
        : Call(name, arguments);

    public override string ToString() => instance?.ToString() ?? "";

    // The plain name first; then the name that a method gets from implementing an interface explicitly.
    private static MethodInfo? Search(Type type, string name, int parameterCount)
    {
        if (ScriptDomain.FindMethod(type, name, parameterCount) is { } plain && plain.DeclaringType != typeof(object))
            return plain;
        return type.GetInterfaces()
            .SelectMany(contract => type.GetInterfaceMap(contract).TargetMethods)
            .Where(method => method.Name.EndsWith('.' + name))
            .FirstOrDefault(method => method.GetParameters().Length == parameterCount);
    }

    private MethodInfo? Find(string name, int parameterCount)
    {
        if (!methods.TryGetValue((name, parameterCount), out var method) && instance is not null)
            methods[(name, parameterCount)] = method = Search(instance.GetType(), name, parameterCount);
        return method;
    }
}
