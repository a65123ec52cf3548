namespace Kestro.App;

/// <summary>Runs a fixed set of procedures as the one unnamed machine of an <see cref="FsmManager"/>.</summary>
public sealed class ProcedureManager
{
    private FsmManager? machines;
    private IFsm? machine;

    public AppProcedure? CurrentProcedure => (AppProcedure?)Machine.CurrentState;
    public float CurrentProcedureTime => Machine.CurrentStateTime;

    private IFsm Machine => machine ?? throw new AppException("You must initialize procedure first.");

    public void Initialize(FsmManager fsmManager, params AppProcedure[] procedures)
    {
        machines = AppException.Require(fsmManager, "FSM manager");
        machine = machines.CreateFsm(this, procedures);
    }

    public void StartProcedure<T>() where T : AppProcedure => Machine.Start<T>();

    public void StartProcedure(Type procedureType) => Machine.Start(procedureType);

    public bool HasProcedure<T>() where T : AppProcedure => Machine.HasState<T>();

    public bool HasProcedure(Type procedureType) => Machine.HasState(procedureType);

    public T? GetProcedure<T>() where T : AppProcedure => Machine.GetState<T>();

    public AppProcedure? GetProcedure(Type procedureType) => (AppProcedure?)Machine.GetState(procedureType);

    public void Shutdown()
    {
        if (machine is not null)
            machines?.DestroyFsm(machine);
        (machines, machine) = (null, null);
    }
}
