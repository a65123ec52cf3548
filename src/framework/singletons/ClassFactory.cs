using System.Runtime.Loader;

namespace Kestro;

/// <summary>Creates objects by type, by name or from JSON.</summary>
public static class ClassFactory
{
    public static T? GetClass<T>(params object?[] args) where T : class =>
        Activator.CreateInstance(typeof(T), args) as T;

    /// <summary>Reads the JSON of an object's fields.</summary>
    public static T GetClassByName<T>(string data) => FieldJson.Read<T>(data);

    /// <summary>Creates the type "Kestro." + <paramref name="generic"/>; null when there is none.</summary>
    public static object? GetClassByName(string generic, params object?[] args)
    {
        var framework = typeof(ClassFactory).Assembly;
        var type = AssemblyLoadContext.GetLoadContext(framework)!.Assemblies.Prepend(framework)
            .Select(assembly => assembly.GetType("Kestro." + generic))
            .FirstOrDefault(found => found is not null);
        return type is null ? null : Activator.CreateInstance(type, args);
    }
}
