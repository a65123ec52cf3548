using System.Reflection;
using System.Runtime.Loader;

namespace Kestro.App;

/// <summary>
/// Runs a module that arrives as bytes, and calls into it by name. The module sees the very assemblies that the app
/// runs on, so objects pass freely both ways. What its code throws reaches the caller unwrapped.
/// </summary>
public sealed class ScriptDomain
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly AssemblyLoadContext AppAssemblies =
        AssemblyLoadContext.GetLoadContext(typeof(ScriptDomain).Assembly)!;

    private Assembly? module;

    public ScriptBindings Bindings { get; } = new();

    /// <summary>The module's types; none before it is loaded.</summary>
    public IReadOnlyList<Type> LoadedTypes => module?.GetTypes() ?? [];

    /// <summary>
    /// The method of that name, in the type or else in its nearest base; null when there is none.
    /// Without a parameter count, any will do.
    /// </summary>
    public static MethodInfo? FindMethod(Type? type, string name, int? parameterCount = null)
    {
        if (type is null)
            return null;
        return type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>()
            .FirstOrDefault(method => parameterCount is null || method.GetParameters().Length == parameterCount)
            ?? FindMethod(type.BaseType, name, parameterCount);
    }

    /// <summary>
    /// Calls the method on the instance (null for a static one); no method does nothing. This boxes its arguments:
    /// for a call in every frame, make a delegate of the method instead.
    /// </summary>
    public static object? Invoke(MethodInfo? method, object? instance, params object?[] arguments) =>
        method?.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>Calls a method by name; nothing happens when the type or the method is missing.</summary>
    public object? Invoke(string typeName, string methodName, object? instance, params object?[] arguments) =>
        Invoke(FindMethod(FindType(typeName), methodName, arguments.Length), instance, arguments);

    /// <exception cref="BadImageFormatException">The bytes are not an assembly.</exception>
    public void LoadAssembly(byte[] image)
    {
        if (module is not null)
            throw new InvalidOperationException("The script domain already holds a module.");
        // A host that links the module itself, to look inside the game, must see the copy that runs.
        module = AppAssemblies.Assemblies.FirstOrDefault(loaded => CameFrom(loaded, image))
            ?? new ModuleContext().LoadFromStream(new MemoryStream(image, writable: false));
    }

    public Type? FindType(string fullName) => fullName.Length > 0 ? module?.GetType(fullName) : null;

    /// <exception cref="KeyNotFoundException">The module has no such type, or is not loaded yet.</exception>
    public Type RequireType(string fullName) =>
        FindType(fullName) ?? throw new KeyNotFoundException($"The script domain has no type '{fullName}'.");

    /// <summary>A new object of the module's type, made by its parameterless constructor.</summary>
    public object Instantiate(string fullName) => Activator.CreateInstance(
        RequireType(fullName),
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions,
        binder: null,
        args: null,
        culture: null)!;

    private static bool CameFrom(Assembly assembly, byte[] image) =>
        assembly is { IsDynamic: false, Location: { Length: > 0 } path }
        && new FileInfo(path) is { Exists: true } file
        && file.Length == image.Length
        && File.ReadAllBytes(path).AsSpan().SequenceEqual(image);

    private sealed class ModuleContext() : AssemblyLoadContext("script domain")
    {
        protected override Assembly Load(AssemblyName name) => AppAssemblies.LoadFromAssemblyName(name);
    }
}
