/*
 * Runs the Animator on a small bone tree with the creature clips and checks state changes through
 * the bones as well as the state names. The constructor resets the shared engine and render state,
 * builds a wolf of body, head and one leg, and records each state entry in _entered. Tests set
 * triggers or bools, advance time with Run, then compare CurrentState, the recorded entries and
 * the local poses of the bones.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderAnimatorTests
{
    private const float Frame = 1f / 60f;
    private readonly Animator _animator;
    private readonly Transform _body;
    private readonly Transform _head;
    private readonly Transform _leg;
    private readonly List<string> _entered = new();

    public RenderAnimatorTests()
    {
        ProcessState.Reset();
        RenderRegistry.Reset();
        var root = new GameObject("wolf");
        _body = new GameObject("body", root.Transform).Transform;
        _body.LocalPosition = new Vector3(0, 1, 0);
        _head = new GameObject("head", _body).Transform;
        _head.LocalPosition = new Vector3(0, 0.3f, 0.6f);
        _leg = new GameObject("leg_fl", _body).Transform;
        _leg.LocalPosition = new Vector3(-0.3f, -0.4f, 0.4f);
        _animator = root.AddComponent<Animator>();
        _animator.Controller = CreatureClips.CreateController();
        // Subscribed once the controller is in place. The lists expected later begin with the
        // first change, with no entry for the starting idle.
        _animator.OnStateEntered += _entered.Add;
    }

    private static void Run(float seconds)
    {
        // Rounded because a float division can land just below a whole number: 0.15 s must give 9
        // frames, not 8.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) Runtime.Tick(Frame);
    }

    [Fact]
    public void TriggerPlaysItsOneShotWhichReturnsToTheDefaultState()
    {
        Run(0.2f);
        Assert.Equal("idle", _animator.CurrentState);

        _animator.SetTrigger("bite");
        Run(0.15f);
        Assert.Equal("bite", _animator.CurrentState);
        Assert.True(_head.LocalPosition.Z > 0.65f, $"the head snaps forward, at {_head.LocalPosition}");

        // The bite is still playing 0.3 s after the trigger and must have ended by 0.4 s, with no
        // further call to end it.
        Run(0.15f);
        Assert.Equal("bite", _animator.CurrentState);
        Run(0.1f);
        Assert.Equal("idle", _animator.CurrentState);
        Assert.Equal(new[] { "bite", "idle" }, _entered);
        // The state is already idle, but the head gets another 0.3 s before it has to be within
        // 0.01 of its rest z of 0.6.
        Run(0.3f);
        Assert.True(MathF.Abs(_head.LocalPosition.Z - 0.6f) < 0.01f, "the head is back at rest");
    }

    [Fact]
    public void BoolsSwitchLoopsAndDeathHoldsAgainstLaterTriggers()
    {
        _animator.SetBool("run", true);
        Run(0.3f);
        Assert.Equal("run", _animator.CurrentState);
        // The dot product is the cosine of half the angle, so below 0.999 means the leg has turned
        // by more than about 5 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, _leg.LocalRotation) < 0.999f, "the leg swings");

        _animator.SetTrigger("bite");
        Run(0.15f);
        Assert.Equal("bite", _animator.CurrentState);
        // The bool "run" is still true, yet the leg must be exactly at rest while the bite plays.
        Assert.Equal(Quaternion.Identity, _leg.LocalRotation);

        _animator.SetTrigger("death");
        Run(2f);
        // Death has to hold: the trigger that worked from "run" must change nothing here, and
        // neither may the bool that is still set.
        _animator.SetTrigger("bite");
        Run(0.5f);
        Assert.Equal("death", _animator.CurrentState);
        Assert.True(Vector3.Dot(_body.Up, Vector3.UnitY) < 0.1f, "the body lies on its side");
    }

    [Fact]
    public void AnyStateBoolTransitionDoesNotRestartItsOwnState()
    {
        var controller = new AnimatorController()
            .AddState("idle", CreatureClips.Idle())
            .AddState("rage", CreatureClips.Run())
            .AddBool("angry", true, "rage");
        _animator.Controller = controller;
        // Drops whatever was recorded before or during the change of controller, so only entries
        // from here on are compared.
        _entered.Clear();
        _animator.SetBool("angry", true);
        Run(0.2f);
        Assert.Equal(new[] { "rage" }, _entered);
        // The bool stays true for all 12 frames. If the transition fired again from within "rage",
        // the time would keep falling back to the start.
        Assert.True(_animator.NormalizedTime > 0.3f);
    }

    [Fact]
    public void DisabledAnimatorLeavesTheBonesToOthers()
    {
        _animator.SetBool("run", true);
        Run(0.2f);
        _animator.Enabled = false;
        var heldByPhysics = MathUtil.Euler(0, 0, 45);
        // These stand for poses written by something else. The comparison after 0.5 s is exact, so
        // a disabled animator may not write to the bones even once.
        _leg.LocalRotation = heldByPhysics;
        _body.LocalPosition = new Vector3(3, 0, 0);
        Run(0.5f);
        Assert.Equal(heldByPhysics, _leg.LocalRotation);
        Assert.Equal(new Vector3(3, 0, 0), _body.LocalPosition);

        _animator.Enabled = true;
        Run(0.2f);
        // Enabled again, the animator takes the bones back and overwrites the foreign position.
        Assert.NotEqual(new Vector3(3, 0, 0), _body.LocalPosition);
    }

    [Fact]
    public void MissingBonesAreSkippedAndPlayJumpsStraightThere()
    {
        var lone = new GameObject("blob");
        // The only bone on this object. The controller's clips also move a head and legs, and
        // those tracks have to be passed over without an error.
        var body = new GameObject("body", lone.Transform).Transform;
        var animator = lone.AddComponent<Animator>();
        animator.Controller = CreatureClips.CreateController();
        animator.Play("jump");
        Run(0.2f);
        Assert.Equal("jump", animator.CurrentState);
        // The bone starts at local y = 0, so a negative value shows that the clip still moves the
        // bone that does exist.
        Assert.True(body.LocalPosition.Y < -0.01f, "the body crouches");
    }
}
