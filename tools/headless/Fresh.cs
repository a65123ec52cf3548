using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Kestro.Headless;

/// <summary>
/// Runs code against a new copy of the game's assemblies, so that every static field starts as it does in a new
/// process. Runs are independent and may overlap; each has an empty data folder of its own.
/// </summary>
public static class Fresh
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Runs the lambda in the new copy. The variables it captures are carried in and out again; they must be enums
    /// or of types that both sides share: the standard library's, Skia's and the server's.
    /// </summary>
    public static void Run(Action body)
    {
        var context = new GameContext();
        try
        {
            var module = context.LoadFromAssemblyName(body.Method.Module.Assembly.GetName()).ManifestModule;
            var method = (MethodInfo)module.ResolveMethod(body.Method.MetadataToken)!;
            var closure = body.Target is null ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
            CopyCaptures(body.Target, closure);
            var host = context.LoadFromAssemblyName(typeof(Fresh).Assembly.GetName()).GetType(typeof(Fresh).FullName!)!;
            var inside = host.GetMethod(nameof(RunInside), BindingFlags.Static | BindingFlags.NonPublic)!;
            inside.CreateDelegate<Action<Action>>()(method.CreateDelegate<Action>(closure));
            CopyCaptures(closure, body.Target);
        }
        finally
        {
            context.Unload();
        }
    }

    private static void RunInside(Action body)
    {
        using var folder = new TempFolder();
        (Device.DataFolder, Device.PicturesFolder, Device.Id) = (folder.Path, folder["pictures"], "headless-device");
        Launcher.Prepare();
        Rng.Seed(1);
        Faults.Watch();
        body();
        Faults.ThrowIfAny();
    }

    private static void CopyCaptures(object? from, object? to)
    {
        if (from is null || to is null)
            return;
        foreach (var source in from.GetType().GetFields(AnyInstance))
        {
            var target = to.GetType().GetField(source.Name, AnyInstance)!;
            if (source.GetValue(from) is not { } value || value is Delegate && source.Name.StartsWith("<>"))
                continue;
            if (target.FieldType.IsInstanceOfType(value))
                target.SetValue(to, value);
            else if (value is Enum)
                target.SetValue(to, Enum.ToObject(target.FieldType, value));
            else if (source.Name.Contains("<>"))
                CopyCaptures(value, target.GetValue(to) ?? NewOuterScope(target, to));
            else
                throw new ArgumentException($"The captured '{source.Name}' is of a type that a fresh run does not share.");
        }
    }

    private static object NewOuterScope(FieldInfo field, object closure)
    {
        var scope = RuntimeHelpers.GetUninitializedObject(field.FieldType);
        field.SetValue(closure, scope);
        return scope;
    }

    private sealed class GameContext() : AssemblyLoadContext("fresh game", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName assembly) =>
            assembly.Name is { } name && name.StartsWith("Kestro.") && name != "Kestro.Server"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name + ".dll"))
                : null;
    }
}
