namespace ManureManor.Engine.Core;

/// <summary>Frame time of the current world. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.</summary>
public static class Time
{
    /// <summary>Seconds of the current frame, capped by <see cref="MaximumDeltaTime"/> and scaled.</summary>
    public static float DeltaTime { get; internal set; }
    /// <summary>Seconds of the current frame, capped but not scaled.</summary>
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since the world started.</summary>
    public static double TimeSinceStart { get; internal set; }
    /// <summary>Unscaled seconds since the world started.</summary>
    public static double UnscaledTime { get; internal set; }
    /// <summary>Real seconds since start, uncapped; stalls count in full.</summary>
    public static double RealtimeSinceStartup { get; internal set; }
    public static int FrameCount { get; internal set; }
    public static float TimeScale { get; set; } = 1f;
    /// <summary>A frame never advances the world by more than this many seconds.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        TimeSinceStart = UnscaledTime = RealtimeSinceStartup = 0;
        FrameCount = 0;
        TimeScale = 1f;
        MaximumDeltaTime = 1f / 3f;
    }
}
