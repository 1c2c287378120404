/*
 * Measures frames of the hunt scene in two ways: BenchmarkDotNet calls Setup and then Frame, while
 * PrintFrameTimes runs by itself and keeps each frame's time. Both start from BuildHunt, which
 * resets the process-wide game state before it registers content and loads the scene.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine;
using Tuskvale.Desktop;

namespace Tuskvale.Bench;

/// <summary>One frame of a crowded hunt, headless: the crowd of <see cref="HuntCrowd"/>.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HuntFrameBenchmark
{
    private const float FrameTime = 1f / 60f;

    [GlobalSetup]
    public void Setup() => BuildHunt();

    [Benchmark]
    public void Frame() => Runtime.Tick(FrameTime);

    /// <summary>The per-frame distribution BenchmarkDotNet's averages hide: median and 99th percentile over 1,200 frames.</summary>
    public static void PrintFrameTimes()
    {
        BuildHunt();
        for (int i = 0; i < 120; i++) Runtime.Tick(FrameTime);
        var times = new double[1200];
        var watch = new Stopwatch();
        for (int i = 0; i < times.Length; i++)
        {
            watch.Restart();
            Runtime.Tick(FrameTime);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        // Sorting turns ranks into indices: of 1,200 times, the median is read at 600 and the 99th
        // percentile at 1188.
        Array.Sort(times);
        Console.WriteLine($"hunt frame update: median {times[times.Length / 2]:0.000} ms, p99 {times[(int)(times.Length * 0.99)]:0.000} ms " +
                          $"({HuntCrowd.LivingPrey} living prey with bars, {HuntCrowd.Hunters} hunters, {HuntCrowd.VehicleCount} vehicles, {HuntCrowd.Ragdolls} ragdolls)");
    }

    private static void BuildHunt()
    {
        GameProcess.Reset();
        EngineLog.WriteToConsole = false;
        // A fixed seed, set before the scene loads, starts each build from the same random
        // sequence.
        Rng.Seed(1);
        GameContent.Register();
        HuntCrowd.Register();
        Runtime.LoadFirstScene(HuntCrowd.Name);
        for (int i = 0; i < 10; i++) Runtime.Tick(FrameTime);
    }
}
