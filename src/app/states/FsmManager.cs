namespace Kestro.App;

/// <summary>
/// Owns state machines and updates them in the order of their making. A machine is known by its name alone.
/// </summary>
public sealed class FsmManager
{
    private readonly OrderedDictionary<string, FsmBase> machines = [];
    private readonly List<FsmBase> updating = [];

    public int Count => machines.Count;

    public IFsm CreateFsm(object owner, params FsmState[] states) => CreateFsm("", owner, states);

    public IFsm CreateFsm(string? name, object owner, params FsmState[] states)
    {
        if (machines.ContainsKey(name ?? ""))
            throw new AppException($"Already exist FSM '{name}'.");
        var fsm = new Fsm(name, owner, states);
        machines.Add(fsm.Name, fsm);
        return fsm;
    }

    public bool HasFsm(Type ownerType, string name = "") => GetFsm(ownerType, name) is not null;

    public FsmBase? GetFsm(Type ownerType, string name = "")
    {
        AppException.Require(ownerType, "Owner type");
        return machines.GetValueOrDefault(name);
    }

    public FsmBase[] GetAllFsms() => [.. machines.Values];

    public void GetAllFsms(List<FsmBase> results) => Results.Fill(results, machines.Values);

    public bool DestroyFsm(IFsm fsm) => DestroyFsm((FsmBase)fsm);

    public bool DestroyFsm(FsmBase fsm) => DestroyFsm(AppException.Require(fsm, "FSM").OwnerType, fsm.Name);

    public bool DestroyFsm(Type ownerType, string name = "")
    {
        GetFsm(ownerType, name)?.Shutdown();
        return machines.Remove(name);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Over a copy, because a state may create and destroy machines.
        updating.Clear();
        updating.AddRange(machines.Values);
        foreach (var fsm in updating)
        {
            if (!fsm.IsDestroyed)
                fsm.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public void Shutdown() => Array.ForEach(GetAllFsms(), fsm => DestroyFsm(fsm));
}
