/*
 * Builds a scene once in Setup, then measures Runtime.Tick on it in steps of a sixtieth of a
 * second. The scene lives in the engine's static state, so Frame needs Setup to have run first,
 * and each measured frame continues from the one before. Endless routines and looping tweens keep
 * the load from running out.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

/// <summary>
/// One engine frame with a busy scene: 1,000 updating behaviours, 100 running routines,
/// 200 tweens and 200 colliders probed by ray casts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private const int Behaviours = 1000;
    private const int Routines = 100;
    private const int TweenCount = 200;
    private const int Colliders = 200;
    private const int RaysPerFrame = 20;

    private sealed class Spinner : Behaviour
    {
        public float Angle;
        protected internal override void Update() => Angle += 90f * Time.DeltaTime;
    }

    private sealed class RayProbe : Behaviour
    {
        public int Hits;
        protected internal override void Update()
        {
            for (int i = 0; i < RaysPerFrame; i++)
            {
                // X runs from -10 to 9 at z = 0, matching the x positions of the first row of
                // boxes laid out in Setup.
                var ray = new Ray(new Vector3(i - RaysPerFrame / 2f, 20f, 0f), -Vector3.UnitY);
                if (Physics.Raycast(ray, out _, 100f)) Hits++;
            }
        }
    }

    private static IEnumerator Ticker()
    {
        // Never finishes, so the number of running routines holds while frames are measured.
        while (true)
        {
            yield return null;
            yield return Wait.Seconds(0.05f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        ProcessState.Reset();
        EngineLog.WriteToConsole = false;
        var root = new GameObject("bench");
        for (int i = 0; i < Behaviours; i++) new GameObject("spinner" + i, root.Transform).AddComponent<Spinner>();
        for (int i = 0; i < Routines; i++) root.Transform.GetChild(i).GetComponent<Spinner>()!.StartRoutine(Ticker());
        // Starts again from child 0, so the first 100 spinners carry a routine as well as a tween.
        for (int i = 0; i < TweenCount; i++)
            root.Transform.GetChild(i).DoLocalMove(new Vector3(0, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        for (int i = 0; i < Colliders; i++)
        {
            var box = new GameObject("box" + i).AddComponent<BoxCollider>();
            // Ten rows of 20: i = 45 lands at x = -5, z = 4.
            box.Transform.Position = new Vector3(i % 20 - 10f, 0f, (i / 20) * 2f);
        }
        new GameObject("probe").AddComponent<RayProbe>();
        for (int i = 0; i < 10; i++) Runtime.Tick(1f / 60f);
    }

    [Benchmark]
    public void Frame() => Runtime.Tick(1f / 60f);
}
