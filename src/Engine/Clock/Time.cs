namespace Engine;

/// <summary>The game clock. Scaled values stop at a time scale of 0; unscaled ones never do.</summary>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;
    private static float _deltaTime;
    internal static bool InFixedStep;

    /// <summary>Scaled frame time (the fixed step inside FixedUpdate), capped at 1/3 s before scaling.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;
    public static float UnscaledDeltaTime { get; private set; }
    public static float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Seconds of game time since start.</summary>
    public static float GameTime { get; private set; }
    /// <summary>Game time at the start of the current fixed step.</summary>
    public static float FixedTime { get; internal set; }
    public static float UnscaledTime { get; private set; }
    public static float TimeScale { get; set; } = 1f;
    public static int FrameCount { get; private set; }
    public static long FixedStepCount { get; internal set; }

    internal static void Advance(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        _deltaTime = MathF.Min(realDelta, MaximumDeltaTime) * MathF.Max(0f, TimeScale);
        GameTime += _deltaTime;
    }

    internal static void Reset()
    {
        _deltaTime = 0;
        UnscaledDeltaTime = 0;
        FixedDeltaTime = 0.02f;
        GameTime = 0;
        FixedTime = 0;
        UnscaledTime = 0;
        TimeScale = 1f;
        FrameCount = 0;
        FixedStepCount = 0;
        InFixedStep = false;
    }
}
