using System.Linq.Expressions;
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
    public static void Run(Action body) => Run(body, inside => ((Action)inside)());

    /// <summary>Carries both lambdas into the new copy, and there hands the first to the second.</summary>
    public static void Run(Delegate body, Action<Delegate> runner)
    {
        var context = new GameContext();
        var bodyInside = Carry(body, context);
        var enter = (Action<Delegate, Action<Delegate>>)Carry(RunInside, context);
        enter(bodyInside, (Action<Delegate>)Carry(runner, context));
        CopyCaptures(bodyInside.Target, body.Target);
    }

    private static Delegate Carry(Delegate lambda, GameContext context)
    {
        var module = context.LoadFromAssemblyName(lambda.Method.Module.Assembly.GetName()).ManifestModule;
        var method = (MethodInfo)module.ResolveMethod(lambda.Method.MetadataToken)!;
        var closure = lambda.Target is null ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        CopyCaptures(lambda.Target, closure);
        var type = Expression.GetActionType([.. method.GetParameters().Select(parameter => parameter.ParameterType)]);
        return method.CreateDelegate(type, closure);
    }

    private static void RunInside(Delegate body, Action<Delegate> runner)
    {
        using var folder = new TempFolder();
        (Device.DataFolder, Device.PicturesFolder, Device.Id) = (folder.Path, folder["pictures"], "headless-device");
        Launcher.Prepare();
        Rng.Seed(1);
        // The script domain shares a logic module that is already loaded, which lets the caller look inside it.
        Assembly.Load("Kestro.Hotfix");
        Faults.Watch();
        runner(body);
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
                throw new ArgumentException($"A fresh run does not share the type of the captured '{source.Name}'.");
        }
    }

    private static object NewOuterScope(FieldInfo field, object closure)
    {
        var scope = RuntimeHelpers.GetUninitializedObject(field.FieldType);
        field.SetValue(closure, scope);
        return scope;
    }

    // Never unloaded, at a cost of some megabytes a run: the runtime once crashed while many were being unloaded.
    private sealed class GameContext() : AssemblyLoadContext("fresh game")
    {
        protected override Assembly? Load(AssemblyName assembly) =>
            assembly.Name is { } name && name.StartsWith("Kestro.") && name != "Kestro.Server"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name + ".dll"))
                : null;
    }
}
