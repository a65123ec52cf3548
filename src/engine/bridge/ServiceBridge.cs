using System.Reflection;

namespace Kestro.Engine;

/// <summary>
/// Calls the static methods of a service class that the game knows only by name. A call runs at once and what it
/// throws reaches the caller; longer work is answered later, through <see cref="HostActivity.Reply"/>.
/// </summary>
public sealed class ServiceBridge
{
    private const BindingFlags ExactStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.ExactBinding;

    private static readonly Dictionary<string, Type> Classes = [];

    private readonly object service;

    /// <exception cref="TypeLoadException">No class is registered under that name.</exception>
    public ServiceBridge(string className)
    {
        if (!Classes.TryGetValue(className, out var type))
            throw new TypeLoadException($"No service class is registered as '{className}'.");
        service = Activator.CreateInstance(type)!;
    }

    /// <summary>Makes a class reachable by name, in place of any that had the name before.</summary>
    public static void Register<T>(string className) where T : new() => Classes[className] = typeof(T);

    public static bool IsRegistered(string className) => Classes.ContainsKey(className);

    /// <summary>Calls the method with exactly this name and these argument types. Null counts as a text.</summary>
    /// <exception cref="MissingMethodException">The class has no such method.</exception>
    public object? Call(string methodName, params object?[] arguments)
    {
        var types = Array.ConvertAll(arguments, argument => argument?.GetType() ?? typeof(string));
        var method = service.GetType().GetMethod(methodName, ExactStatic, types) ?? throw new MissingMethodException(
            service.GetType().Name, $"{methodName}({string.Join(", ", types.Select(type => type.Name))})");
        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
