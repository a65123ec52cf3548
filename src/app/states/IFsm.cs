namespace Kestro.App;

/// <summary>A state machine as its states see it.</summary>
public interface IFsm
{
    string Name { get; }
    object Owner { get; }
    int FsmStateCount { get; }
    bool IsRunning { get; }
    bool IsDestroyed { get; }
    FsmState? CurrentState { get; }

    /// <summary>Seconds of game time since the current state was entered.</summary>
    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState => Start(typeof(TState));

    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState => HasState(typeof(TState));

    bool HasState(Type stateType) => GetState(stateType) is not null;

    TState? GetState<TState>() where TState : FsmState => (TState?)GetState(typeof(TState));

    FsmState? GetState(Type stateType);

    FsmState[] GetAllStates();

    void GetAllStates(List<FsmState> results) => Results.Fill(results, GetAllStates());

    /// <summary>Calls the current state's handlers for that id, at once.</summary>
    void FireEvent(object? sender, int eventId, object? userData = null);

    bool HasData(string name);

    TData? GetData<TData>(string name) where TData : Variable => (TData?)GetData(name);

    Variable? GetData(string name);

    void SetData(string name, Variable? data);

    bool RemoveData(string name);
}
