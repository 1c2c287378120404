namespace Engine;

/// <summary>The game clock. Scaled values stop at a time scale of 0; unscaled ones never do.</summary>
/// <remarks>Each thread has its own clock (see <see cref="ProcessState"/>).</remarks>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;
    private const float DefaultFixedDeltaTime = 0.02f;

    [ThreadStatic] private static Clock? _clock;

    private static Clock Current => _clock ??= new Clock();

    /// <summary>Scaled frame time (the fixed step inside FixedUpdate), capped at 1/3 s before scaling.</summary>
    public static float DeltaTime
    {
        get
        {
            var clock = Current;
            return clock.InFixedStep ? clock.FixedDeltaTime : clock.DeltaTime;
        }
    }

    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Current.FixedDeltaTime;
        set => Current.FixedDeltaTime = value;
    }

    /// <summary>Seconds of game time since start.</summary>
    public static float GameTime => Current.GameTime;
    public static float UnscaledTime => Current.UnscaledTime;

    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }

    public static int FrameCount => Current.FrameCount;

    public static long FixedStepCount
    {
        get => Current.FixedStepCount;
        internal set => Current.FixedStepCount = value;
    }

    internal static bool InFixedStep
    {
        get => Current.InFixedStep;
        set => Current.InFixedStep = value;
    }

    internal static void Advance(float realDelta)
    {
        var clock = Current;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = realDelta;
        clock.UnscaledTime += realDelta;
        clock.DeltaTime = MathF.Min(realDelta, MaximumDeltaTime) * MathF.Max(0f, clock.TimeScale);
        clock.GameTime += clock.DeltaTime;
    }

    internal static void Reset() => _clock = null;

    private sealed class Clock
    {
        public float DeltaTime;
        public float UnscaledDeltaTime;
        public float FixedDeltaTime = DefaultFixedDeltaTime;
        public float GameTime;
        public float UnscaledTime;
        public float TimeScale = 1f;
        public int FrameCount;
        public long FixedStepCount;
        public bool InFixedStep;
    }
}
