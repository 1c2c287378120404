/*
 * Checks when routines resume, in exact frame numbers. Each test starts iterators on a host
 * component, advances the engine with Runtime.Tick and compares the frames they recorded. The
 * frame count begins at 0 after the reset, so the n-th tick is frame n.
 */
using System.Collections;

namespace Engine.Tests.Core;

[Collection("Engine")]
public sealed class RoutineTests
{
    private sealed class Host : Behaviour;

    private readonly Host _host;

    public RoutineTests()
    {
        // The reset has to come first so that the host is created in the fresh engine state.
        ProcessState.Reset();
        _host = new GameObject("host").AddComponent<Host>();
    }

    [Fact]
    public void GameSecondsFollowTheTimeScaleAndRealSecondsDoNot()
    {
        Time.TimeScale = 0.5f;
        int gameDoneFrame = -1, realDoneFrame = -1;
        IEnumerator Game() { yield return Wait.Seconds(1f); gameDoneFrame = Time.FrameCount; }
        IEnumerator Real() { yield return Wait.RealSeconds(1f); realDoneFrame = Time.FrameCount; }
        _host.StartRoutine(Game());
        _host.StartRoutine(Real());
        // At half speed a game second takes 200 ticks of 0.01 s and a real second 100, so 250
        // ticks cover both. The ranges allow one frame more for rounding in the summed time.
        for (int i = 0; i < 250; i++) Runtime.Tick(0.01f);
        Assert.InRange(realDoneFrame, 100, 101);
        Assert.InRange(gameDoneFrame, 200, 201);
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCallAndNullWaitsOneFrame()
    {
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
            yield return Nested();
            steps.Add(Time.FrameCount);
        }
        IEnumerator Nested()
        {
            yield return null;
            // Stored as a negative number to tell the nested steps from the outer ones.
            steps.Add(-Time.FrameCount);
        }
        _host.StartRoutine(Body());
        Assert.Equal(new[] { 0 }, steps);
        for (int i = 0; i < 4; i++) Runtime.Tick(0.016f);
        // Frame 0 is logged inside StartRoutine. Tick 1 resumes the body and enters the nested
        // routine in the same step; tick 2 finishes the nested one and continues the outer without
        // losing a frame.
        Assert.Equal(new[] { 0, 1, -2, 2 }, steps);
    }

    [Fact]
    public void StoppingFromItsOwnCallbackEndsTheRoutine()
    {
        Routine? self = null;
        int after = 0;
        IEnumerator Body()
        {
            // Lets StartRoutine return first, since self is still null during the first step.
            yield return null;
            _host.StopRoutine(self);
            // Stopping does not cut off the step that is running. This line still executes, and
            // the routine ends at the next yield, so the count stays at 1.
            after++;
            yield return null;
            after++;
        }
        self = _host.StartRoutine(Body());
        for (int i = 0; i < 3; i++) Runtime.Tick(0.016f);
        Assert.False(self.IsRunning);
        Assert.Equal(1, after);
    }

    [Fact]
    public void WaitUntilResumesInTheFirstFrameItsConditionHolds()
    {
        bool ready = false;
        int resumedAt = -1;
        IEnumerator Body() { yield return Wait.Until(() => ready); resumedAt = Time.FrameCount; }
        _host.StartRoutine(Body());
        for (int i = 0; i < 3; i++) Runtime.Tick(0.016f);
        ready = true;
        Runtime.Tick(0.016f);
        // Three ticks find the condition false; it turns true between ticks, so the fourth resumes
        // the body.
        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void AsyncSceneLoadProgressClimbsThenCompletes()
    {
        Scenes.Register("next", () => new GameObject("next-root"));
        var operation = Scenes.LoadAsync("next");
        var seen = new List<float>();
        bool resumed = false;
        IEnumerator Watch() { yield return operation; resumed = true; }
        var keeper = new GameObject("keeper");
        // The load destroys the old scene along with _host, so the watching routine needs a host
        // that survives it.
        GameObject.DontDestroyOnLoad(keeper);
        keeper.AddComponent<Host>().StartRoutine(Watch());
        while (!operation.IsDone)
        {
            // Progress is read before each tick, so the list holds the values of the unfinished
            // load only. The final 1 is checked separately.
            seen.Add(operation.Progress);
            Runtime.Tick(0.016f);
        }
        Assert.Equal(new[] { 0f, 0.3f, 0.6f, 0.9f }, seen.Select(p => MathF.Round(p, 2)));
        Assert.Equal(1f, operation.Progress);
        Assert.NotNull(GameObject.Find("next-root"));
        Assert.False(_host.IsAlive);
        // Gives the waiting routine one more frame to notice that the load is done.
        Runtime.Tick(0.016f);
        Assert.True(resumed);
    }
}
