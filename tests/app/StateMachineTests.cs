namespace Kestro.Tests.App;

public class StateMachineTests
{
    private readonly List<string> calls = [];
    private readonly FsmManager machines = new();

    [Fact]
    public void ProceduresHearTheirWholeLifeInOrder()
    {
        var procedures = new ProcedureManager();
        Misuse.Fails("You must initialize procedure first.", procedures.StartProcedure<First>);

        procedures.Initialize(machines, new First(calls), new Second(calls));
        procedures.StartProcedure<First>();
        machines.Update(0.5f, 1);
        Assert.Equal(0, procedures.CurrentProcedureTime);
        machines.Update(0.25f, 1);
        Assert.Equal(0.25f, procedures.CurrentProcedureTime);
        procedures.Shutdown();

        string[] expected =
        [
            "First init", "Second init", "First enter", "First update", "First leave", "Second enter", "Second update",
            "Second shutdown", "First destroy", "Second destroy",
        ];
        Assert.Equal(expected, calls);
        Assert.Equal(0, machines.Count);
    }

    [Fact]
    public void ChangingToAStateThatTheMachineLacksLeavesItWhereItWas()
    {
        var fsm = machines.CreateFsm("lone", this, new First(calls));
        fsm.Start<First>();

        Misuse.Fails($"FSM 'lone' has no state '{typeof(Second).FullName}'.", () => machines.Update(1, 1));

        Assert.IsType<First>(fsm.CurrentState);
        Assert.DoesNotContain("First leave", calls);
    }

    [Fact]
    public void AMachineDestroyedEarlierInThePassIsSkipped()
    {
        IFsm? victim = null;
        var destroyer = new Second(calls) { Updating = () => machines.DestroyFsm(victim!) };
        machines.CreateFsm("a", this, destroyer).Start<Second>();
        victim = machines.CreateFsm("b", this, new First(calls));
        victim.Start<First>();

        machines.Update(1, 1);

        Assert.DoesNotContain("First update", calls);
        Assert.False(machines.DestroyFsm(victim));
    }

    [Fact]
    public void AMachineCarriesDataAndPassesEventsToItsCurrentState()
    {
        var fsm = machines.CreateFsm(this, new Second(calls));
        Misuse.Fails("Current state is invalid.", () => fsm.FireEvent(this, 1));
        fsm.Start<Second>();

        fsm.FireEvent(this, 1, "heard");
        fsm.FireEvent(this, 2, "unheard");
        fsm.SetData("level", new Variable<int>(3));

        Assert.Equal("heard", calls[^1]);
        Assert.Equal(3, fsm.GetData<Variable<int>>("level")!.Value);
        Misuse.Fails("Data name is invalid.", () => fsm.HasData(""));
        Misuse.Fails("FSM is running, can not start again.", fsm.Start<Second>);
        Misuse.Fails("Already exist FSM ''.", () => machines.CreateFsm(this, new First(calls)));
        Misuse.Fails(
            $"FSM state '{typeof(First).FullName}' is already exist.",
            () => machines.CreateFsm("twins", this, new First(calls), new First(calls)));
    }

    private abstract class Recorder(List<string> calls) : AppProcedure
    {
        public Action? Updating { get; init; }

        protected override void OnInit(IFsm fsm)
        {
            Note("init");
            SubscribeEvent(1, (_, _, text) => calls.Add($"{text}"));
        }

        protected override void OnEnter(IFsm fsm) => Note("enter");

        protected override void OnUpdate(IFsm fsm, float elapseSeconds, float realElapseSeconds)
        {
            Note("update");
            Updating?.Invoke();
            if (this is First)
                ChangeState<Second>(fsm);
        }

        protected override void OnLeave(IFsm fsm, bool isShutdown) => Note(isShutdown ? "shutdown" : "leave");

        protected override void OnDestroy(IFsm fsm) => Note("destroy");

        private void Note(string hook) => calls.Add($"{GetType().Name} {hook}");
    }

    private sealed class First(List<string> calls) : Recorder(calls);

    private sealed class Second(List<string> calls) : Recorder(calls);
}
