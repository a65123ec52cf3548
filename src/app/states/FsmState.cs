namespace Kestro.App;

public delegate void FsmEventHandler(IFsm fsm, object? sender, object? userData);

/// <summary>
/// One state of a machine. It is initialised once, entered and left for each visit, and destroyed once.
/// </summary>
public abstract class FsmState
{
    private readonly Dictionary<int, FsmEventHandler?> eventHandlers = [];

    protected internal virtual void OnInit(IFsm fsm) { }

    protected internal virtual void OnEnter(IFsm fsm) { }

    protected internal virtual void OnUpdate(IFsm fsm, float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave(IFsm fsm, bool isShutdown) { }

    protected internal virtual void OnDestroy(IFsm fsm) => eventHandlers.Clear();

    protected static void ChangeState<TState>(IFsm fsm) where TState : FsmState => ChangeState(fsm, typeof(TState));

    /// <summary>Leaves the current state and enters the other before returning.</summary>
    protected static void ChangeState(IFsm fsm, Type stateType) =>
        ((Fsm)AppException.Require(fsm, "FSM")).ChangeState(stateType);

    protected void SubscribeEvent(int eventId, FsmEventHandler handler) =>
        eventHandlers[eventId] = eventHandlers.GetValueOrDefault(eventId) + Checked(handler);

    protected void UnsubscribeEvent(int eventId, FsmEventHandler handler) =>
        eventHandlers[eventId] = eventHandlers.GetValueOrDefault(eventId) - Checked(handler);

    internal void OnEvent(IFsm fsm, object? sender, int eventId, object? userData) =>
        eventHandlers.GetValueOrDefault(eventId)?.Invoke(fsm, sender, userData);

    private static FsmEventHandler Checked(FsmEventHandler handler) => AppException.Require(handler, "Event handler");
}
