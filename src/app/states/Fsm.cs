namespace Kestro.App;

/// <summary>A fixed set of states, one of a class, of which one is current once the machine has been started.</summary>
public sealed class Fsm : FsmBase, IFsm
{
    private readonly OrderedDictionary<Type, FsmState> states = [];
    private readonly Dictionary<string, Variable?> data = [];
    private float stateTime;
    private bool destroyed;

    internal Fsm(string? name, object owner, FsmState[] members) : base(name)
    {
        Owner = AppException.Require(owner, "FSM owner");
        if (members is null or [])
            throw AppException.Invalid("FSM states");
        foreach (var state in members)
        {
            var type = AppException.Require(state, "FSM states").GetType();
            if (!states.TryAdd(type, state))
                throw new AppException($"FSM state '{type.FullName}' is already exist.");
            state.OnInit(this);
        }
    }

    public object Owner { get; }
    public FsmState? CurrentState { get; private set; }
    public override Type OwnerType => Owner.GetType();
    public override int FsmStateCount => states.Count;
    public override bool IsRunning => CurrentState is not null;
    public override bool IsDestroyed => destroyed;
    public override string? CurrentStateName => CurrentState?.GetType().FullName;
    public override float CurrentStateTime => stateTime;

    private FsmState RunningState => AppException.Require(CurrentState, "Current state");

    public void Start(Type stateType)
    {
        if (IsRunning)
            throw new AppException("FSM is running, can not start again.");
        Enter(RequireState(stateType));
    }

    public FsmState? GetState(Type stateType) =>
        states.GetValueOrDefault(AppException.RequireKindOf<FsmState>(stateType, "State type"));

    public FsmState[] GetAllStates() => [.. states.Values];

    public void FireEvent(object? sender, int eventId, object? userData = null) =>
        RunningState.OnEvent(this, sender, eventId, userData);

    public bool HasData(string name) => data.ContainsKey(DataKey(name));

    public Variable? GetData(string name) => data.GetValueOrDefault(DataKey(name));

    public void SetData(string name, Variable? value) => data[DataKey(name)] = value;

    public bool RemoveData(string name) => data.Remove(DataKey(name));

    internal void ChangeState(Type stateType)
    {
        var (current, next) = (RunningState, RequireState(stateType));
        current.OnLeave(this, isShutdown: false);
        Enter(next);
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState is null)
            return;
        stateTime += elapseSeconds;
        CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown()
    {
        CurrentState?.OnLeave(this, isShutdown: true);
        (CurrentState, stateTime) = (null, 0);
        foreach (var state in states.Values)
            state.OnDestroy(this);
        states.Clear();
        data.Clear();
        destroyed = true;
    }

    private static string DataKey(string name) =>
        string.IsNullOrEmpty(name) ? throw AppException.Invalid("Data name") : name;

    private FsmState RequireState(Type stateType) =>
        GetState(stateType) ?? throw new AppException($"FSM '{Name}' has no state '{stateType.FullName}'.");

    private void Enter(FsmState state)
    {
        (CurrentState, stateTime) = (state, 0);
        state.OnEnter(this);
    }
}
