namespace Kestro;

public sealed class ProcedureCheckVersion : ProcedureBase
{
    protected override void OnEnter(IFsm fsm) =>
        GameEntryBase.Resource.InitResources(() => ChangeState<ProcedurePreload>(fsm));
}
