using System.Collections;
using System.Runtime.Loader;

namespace Kestro.App;

/// <summary>
/// Builds the procedures that the scene lists, on the <see cref="FsmComponent"/>, and enters the first.
/// </summary>
public sealed class ProcedureComponent : AppComponent
{
    /// <summary>The full names of the procedure classes, separated by white space.</summary>
    public string Procedures { get; set; } = "";

    /// <summary>The full name of the one to start with.</summary>
    public string Entrance { get; set; } = "";

    public ProcedureManager Manager { get; } = new();

    protected override void OnStart() => StartRoutine(Begin());

    private static Type ProcedureType(string name) =>
        AssemblyLoadContext.GetLoadContext(typeof(AppProcedure).Assembly)!.Assemblies
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type?.IsSubclassOf(typeof(AppProcedure)) == true)
        ?? throw new AppException($"There is no procedure '{name}'.");

    private IEnumerator Begin()
    {
        // By then every component has started, the app root that wires them included.
        yield return Wait.EndOfFrame;
        var procedures = Procedures.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)
            .Select(name => (AppProcedure)Activator.CreateInstance(ProcedureType(name))!);
        Manager.Initialize(Require<FsmComponent>().Machines, [.. procedures]);
        Manager.StartProcedure(ProcedureType(Entrance));
    }
}
