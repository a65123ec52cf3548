namespace Kestro.Hotfix;

/// <summary>Quietens the log, sets the frame rate, and gives the loading screen a moment before the preload.</summary>
public sealed class ProcedureHotfixEntry : ProcedureBase
{
    private const float DelayTime = 0.5f;
    private const int FrameRate = 40;

    private float delay;

    protected override void OnEnter(IFsm procedureOwner)
    {
        Log.Enabled = GameEntry.GmConfig.ShowAllLog = false;
        delay = 0;
        Device.TargetFrameRate = FrameRate;
    }

    protected override void OnUpdate(IFsm procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (delay < DelayTime)
            delay += elapseSeconds;
        else
            ChangeState<ProcedureHotfixPreload>(procedureOwner);
    }
}
