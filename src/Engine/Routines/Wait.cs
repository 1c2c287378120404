namespace Engine;

/// <summary>What a routine can yield besides null (next frame) and a nested routine.</summary>
public abstract class WaitInstruction
{
    /// <summary>Called once when the routine yields this instruction.</summary>
    internal virtual void Begin() { }

    /// <summary>True when the routine may resume (checked once per frame after the yield frame).</summary>
    internal abstract bool Ready();

    internal virtual bool ResumesOnFixedStep => false;
}

/// <summary>Factory of the waits a routine may yield.</summary>
public static class Wait
{
    /// <summary>Seconds of game (scaled) time.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    /// <summary>Seconds of real (unscaled) time.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, expected: true);
    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, expected: false);

    /// <summary>Resumes right after the next fixed step.</summary>
    public static WaitInstruction FixedStep => new WaitFixedStep();

    private sealed class WaitSeconds(float seconds, bool realTime) : WaitInstruction
    {
        private float _until;
        internal override void Begin() => _until = (realTime ? Time.UnscaledTime : Time.GameTime) + seconds;
        internal override bool Ready() => (realTime ? Time.UnscaledTime : Time.GameTime) >= _until;
    }

    private sealed class WaitCondition(Func<bool> condition, bool expected) : WaitInstruction
    {
        internal override bool Ready() => condition() == expected;
    }

    private sealed class WaitFixedStep : WaitInstruction
    {
        private long _after;
        internal override void Begin() => _after = Time.FixedStepCount;
        internal override bool Ready() => Time.FixedStepCount > _after;
        internal override bool ResumesOnFixedStep => true;
    }
}
