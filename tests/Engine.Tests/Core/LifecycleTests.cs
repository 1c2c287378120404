/*
 * Pins down when the engine calls a component's callbacks: on creation, activation, ticks, scene
 * changes and destruction. Most tests attach a Recorder, move the engine on with Runtime.Tick and
 * then compare the recorder's log or the objects' state. Several effects wait for the next tick,
 * so the place of each tick between the other calls is part of what is tested.
 */
namespace Engine.Tests.Core;

[Collection("Engine")]
public sealed class LifecycleTests
{
    public LifecycleTests() => ProcessState.Reset();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders so that calls from different objects land in one sequence. Being
        /// static it outlives a test, so a test that reads it must clear it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";
        protected internal override void Awake() => Calls.Add($"{Id}:awake");
        protected internal override void OnEnable() => Calls.Add($"{Id}:enable");
        protected internal override void Start() => Calls.Add($"{Id}:start");
        protected internal override void Update() => Calls.Add($"{Id}:update");
        protected internal override void OnDisable() => Calls.Add($"{Id}:disable");
        protected internal override void OnDestroy() => Calls.Add($"{Id}:destroy");
    }


    [Fact]
    public void CallbacksRunInOrderAcrossActivationAndDestroy()
    {
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Id = "a";
        Runtime.Tick(0.016f);
        // Disabling is logged at once, and the tick that follows adds nothing because the object
        // is inactive. Reactivating logs enable again but no second start.
        go.SetActive(false);
        Runtime.Tick(0.016f);
        go.SetActive(true);
        // Destruction is deferred. The object stays alive until the next tick, gets one more
        // update in it, and only then is disabled and destroyed.
        GameObject.Destroy(go);
        Assert.True(go.IsAlive);
        Runtime.Tick(0.016f);
        Assert.False(go.IsAlive);
        // The component's Id is set after AddComponent, so Awake and OnEnable logged an empty id.
        Assert.Equal(new[] { ":awake", ":enable", "a:start", "a:update", "a:disable", "a:enable", "a:update", "a:disable", "a:destroy" }, Recorder.Calls);
    }

    [Fact]
    public void ObjectsBuiltTogetherWakeInHierarchyOrderAndStartBeforeFirstUpdate()
    {
        Recorder.Calls.Clear();
        // Inside a template the callbacks are held back until the builder has returned. That is
        // why the ids are already set when Awake logs them, unlike with a plain AddComponent on an
        // active object.
        var template = new Template("t", () =>
        {
            var root = new GameObject("root");
            root.AddComponent<Recorder>().Id = "root";
            var child = new GameObject("child", root.Transform);
            child.AddComponent<Recorder>().Id = "child";
            var hidden = new GameObject("hidden", root.Transform);
            // Deactivated before its recorder is added, so this object must not appear in the log
            // at all.
            hidden.SetActive(false);
            hidden.AddComponent<Recorder>().Id = "hidden";
            return root;
        });
        template.Instantiate();
        Assert.Equal(new[] { "root:awake", "root:enable", "child:awake", "child:enable" }, Recorder.Calls);
        Runtime.Tick(0.016f);
        // Both starts come before the first update, so an Update can rely on what its neighbours
        // set up in Start.
        Assert.Equal(new[] { "root:awake", "root:enable", "child:awake", "child:enable", "root:start", "child:start", "root:update", "child:update" }, Recorder.Calls);
    }

    [Fact]
    public void SceneLoadDestroysSceneObjectsButKeepsSurvivors()
    {
        Recorder.Calls.Clear();
        GameObject? kept = null, dropped = null;
        // The builder runs when the scene is loaded, not when it is registered, so both variables
        // are filled in only after the load below.
        Scenes.Register("one", () =>
        {
            kept = new GameObject("kept");
            kept.AddComponent<Recorder>().Id = "kept";
            GameObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
            dropped.AddComponent<Recorder>().Id = "dropped";
        });
        Scenes.Register("two", () => new GameObject("fresh"));
        Runtime.LoadFirstScene("one");
        Runtime.Tick(0.016f);
        Scenes.Load("two");
        Runtime.Tick(0.016f);
        Assert.True(kept!.IsAlive);
        Assert.False(dropped!.IsAlive);
        Assert.Contains("dropped:destroy", Recorder.Calls);
        // A survivor is not merely recreated or switched off and on again: it goes through the
        // change without a disable.
        Assert.DoesNotContain("kept:disable", Recorder.Calls);
        Assert.Equal("two", Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("fresh"));
    }

    /// <summary>
    /// Creates an object in the middle of its own teardown, the moment at which it could slip into
    /// the incoming scene.
    /// </summary>
    private sealed class LeavesSomethingBehind : Behaviour
    {
        protected internal override void OnDestroy() => new GameObject("left-behind");
    }

    [Fact]
    public void ObjectsCreatedWhileASceneIsTornDownGoWithIt()
    {
        Scenes.Register("old", () => new GameObject("old-root").AddComponent<LeavesSomethingBehind>());
        Scenes.Register("new", () => new GameObject("new-root"));
        Runtime.LoadFirstScene("old");
        Scenes.Load("new");
        Runtime.Tick(0.016f);
        // The late object counts as part of the outgoing scene and is removed with it in the same
        // tick.
        Assert.Null(GameObject.Find("left-behind"));
        Assert.NotNull(GameObject.Find("new-root"));
    }

    [Fact]
    public void DeactivationStopsRoutinesButDisablingTheComponentDoesNot()
    {
        var go = new GameObject("r");
        var r = go.AddComponent<Recorder>();
        int ticks = 0;
        System.Collections.IEnumerator Count()
        {
            while (true) { ticks++; yield return null; }
        }
        var first = r.StartRoutine(Count());
        // The first step already ran inside StartRoutine, making ticks 1. The tick below raises it
        // to 2 although the component is disabled.
        r.Enabled = false;
        Runtime.Tick(0.016f);
        Assert.True(first.IsRunning);
        Assert.Equal(2, ticks);
        // Deactivating the object stops the routine immediately, without waiting for a tick, and
        // the count stays at 2.
        go.SetActive(false);
        Assert.False(first.IsRunning);
        Runtime.Tick(0.016f);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void DestroyedComponentsAnswerNotAlive()
    {
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        // Only the component is destroyed, so the object must outlive it and stop listing it after
        // the tick.
        GameObject.Destroy(r);
        Runtime.Tick(0.016f);
        Assert.False(r.IsAlive);
        Assert.True(go.IsAlive);
        Assert.Null(go.GetComponent<Recorder>());
    }
}
