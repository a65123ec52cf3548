namespace Kestro;

/// <summary>Resources that are read straight from the content folder have no version to check.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    protected override void OnUpdate(IFsm fsm, float elapseSeconds, float realElapseSeconds) => ChangeState(
        fsm, GameEntryBase.Base.EditorResourceMode ? typeof(ProcedurePreload) : typeof(ProcedureCheckVersion));
}
