namespace Kestro;

/// <summary>Swings its object about the pose that it had when the component was switched on.</summary>
public sealed class ShakeCamera : Component
{
    /// <summary>The largest offset of the local position.</summary>
    public Vector3 mPositionShake;

    /// <summary>The largest offset of the local angles, in degrees.</summary>
    public Vector3 mAngleShake;

    public float mCycleTime = 0.2f;
    public int mCycleCount = 6;

    /// <summary>Keeps the full swing in every cycle instead of dying down.</summary>
    public bool mFixShake;

    public bool mUnscaleTime;

    /// <summary>Swings to both sides in a cycle instead of to one.</summary>
    public bool mBothDir = true;

    /// <summary>Above 0, it is rounded and replaces <see cref="mCycleCount"/>.</summary>
    public float mFCycleCount;

    public bool mAutoDisable = true;

    private float mCurrentTime;
    private int mCurCycle;
    private Vector3 mStartPosition;
    private Vector3 mStartAngles;

    private bool IsOver => mCurCycle >= mCycleCount;

    public void Restart()
    {
        if (!IsRunning)
        {
            Enabled = true;
            return;
        }

        ReturnToStart();
        Rewind();
    }

    protected override void OnEnable()
    {
        (mStartPosition, mStartAngles) = (Owner.LocalPosition, Owner.LocalAngles);
        Rewind();
    }

    protected override void OnDisable() => ReturnToStart();

    protected override void OnFrame()
    {
        if (IsOver)
        {
            Enabled = !mAutoDisable;
            return;
        }

        mCurrentTime += mUnscaleTime ? Time.RealDelta : Time.Delta;
        for (; mCurrentTime >= mCycleTime && !IsOver; mCurCycle++)
            mCurrentTime -= mCycleTime;
        if (IsOver)
            ReturnToStart();
        else
            Swing();
    }

    private void Swing()
    {
        var strength = mFixShake ? 1 : (float)(mCycleCount - mCurCycle) / mCycleCount;
        var swing = strength * float.SinPi(mCurrentTime / mCycleTime * (mBothDir ? 2 : 1));
        if (mPositionShake != Vector3.Zero)
            Owner.LocalPosition = mStartPosition + mPositionShake * swing;
        if (mAngleShake != Vector3.Zero)
            Owner.LocalAngles = mStartAngles + mAngleShake * swing;
    }

    private void Rewind()
    {
        (mCurrentTime, mCurCycle) = (0, 0);
        if (mFCycleCount > 0)
            mCycleCount = (int)MathF.Round(mFCycleCount);
    }

    private void ReturnToStart() => (Owner.LocalPosition, Owner.LocalAngles) = (mStartPosition, mStartAngles);
}
