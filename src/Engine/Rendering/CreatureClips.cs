using System.Numerics;

namespace Engine;

/// <summary>
/// Ready-made creature motions on the bones "body", "head", "tail", "leg_fl", "leg_fr", "leg_bl" and
/// "leg_br" (front/back, left/right); a creature without some of them simply skips those. Legs swing
/// about their local X axis, so put each leg's pivot at its hip. <paramref name="size"/> scales how far
/// bones move (rotations are the same at every size).
/// </summary>
public static class CreatureClips
{
    public const string Body = "body";
    public const string Head = "head";
    public const string Tail = "tail";
    public const string LegFrontLeft = "leg_fl";
    public const string LegFrontRight = "leg_fr";
    public const string LegBackLeft = "leg_bl";
    public const string LegBackRight = "leg_br";

    /// <summary>Gentle breathing: the body rises and swells a little, head and tail sway.</summary>
    public static AnimationClip Idle(float size = 1f) => new("idle", 2f, (t, bones) =>
    {
        float breath = MathF.Sin(MathF.Tau * t);
        bones.Move(Body, new Vector3(0f, 0.015f * size * breath, 0f));
        bones.Stretch(Body, new Vector3(1f - 0.01f * breath, 1f + 0.02f * breath, 1f - 0.01f * breath));
        bones.Rotate(Head, 3f * MathF.Sin(MathF.Tau * t + 0.5f), 0f, 0f);
        bones.Rotate(Tail, 0f, 8f * MathF.Sin(MathF.Tau * t), 0f);
        // Standing legs are posed too, so legs that physics moved come back when the animator resumes.
        bones.Rotate(LegFrontLeft, Quaternion.Identity);
        bones.Rotate(LegFrontRight, Quaternion.Identity);
        bones.Rotate(LegBackLeft, Quaternion.Identity);
        bones.Rotate(LegBackRight, Quaternion.Identity);
    });

    /// <summary>
    /// A four-beat walk: the legs step one after another (left hind, left fore, right hind, right
    /// fore), the body bobs and rolls a little and the head nods with each step.
    /// </summary>
    public static AnimationClip Walk(float size = 1f) => new("walk", 1f, (t, bones) =>
    {
        float phase = MathF.Tau * t;
        bones.Rotate(LegBackLeft, 20f * MathF.Sin(phase), 0f, 0f);
        bones.Rotate(LegFrontLeft, 20f * MathF.Sin(phase - MathF.PI / 2f), 0f, 0f);
        bones.Rotate(LegBackRight, 20f * MathF.Sin(phase - MathF.PI), 0f, 0f);
        bones.Rotate(LegFrontRight, 20f * MathF.Sin(phase - 1.5f * MathF.PI), 0f, 0f);
        bones.Move(Body, new Vector3(0f, 0.012f * size * MathF.Sin(2f * phase), 0f));
        bones.Rotate(Body, 0f, 0f, 1.5f * MathF.Sin(phase));
        bones.Rotate(Head, 4f * MathF.Sin(2f * phase + 0.6f), 0f, 0f);
        bones.Rotate(Tail, 0f, 10f * MathF.Sin(phase), 0f);
    });

    /// <summary>A trot: diagonal leg pairs swing together, the body bobs twice per stride.</summary>
    public static AnimationClip Run(float size = 1f) => new("run", 0.5f, (t, bones) =>
    {
        float phase = MathF.Tau * t;
        float swing = 35f * MathF.Sin(phase);
        bones.Rotate(LegFrontLeft, swing, 0f, 0f);
        bones.Rotate(LegBackRight, swing, 0f, 0f);
        bones.Rotate(LegFrontRight, -swing, 0f, 0f);
        bones.Rotate(LegBackLeft, -swing, 0f, 0f);
        bones.Move(Body, new Vector3(0f, 0.05f * size * MathF.Abs(MathF.Sin(phase)), 0f));
        bones.Rotate(Body, 3f * MathF.Sin(2f * phase), 0f, 0f);
        bones.Rotate(Head, -4f * MathF.Sin(2f * phase), 0f, 0f);
        bones.Rotate(Tail, 0f, 15f * MathF.Sin(phase), 0f);
    });

    /// <summary>Crouches for the first third, then stretches up and out and settles back.</summary>
    public static AnimationClip Jump(float size = 1f) => new("jump", 0.6f, (t, bones) =>
    {
        const float crouchEnd = 0.35f;
        float release = (t - crouchEnd) / (1f - crouchEnd);
        float crouch = t < crouchEnd ? Smooth(t / crouchEnd) : MathF.Max(0f, 1f - 4f * release);
        float stretch = t < crouchEnd ? 0f : MathF.Sin(MathF.PI * release);
        bones.Move(Body, new Vector3(0f, size * (0.15f * stretch - 0.12f * crouch), 0f));
        float wide = 0.08f * crouch - 0.06f * stretch;
        bones.Stretch(Body, new Vector3(1f + wide, 1f - 0.12f * crouch + 0.12f * stretch, 1f + wide));
        float legs = 20f * crouch - 30f * stretch;
        bones.Rotate(LegFrontLeft, -legs, 0f, 0f);
        bones.Rotate(LegFrontRight, -legs, 0f, 0f);
        bones.Rotate(LegBackLeft, legs, 0f, 0f);
        bones.Rotate(LegBackRight, legs, 0f, 0f);
        bones.Rotate(Head, -10f * stretch, 0f, 0f);
        bones.Rotate(Tail, 20f * crouch - 15f * stretch, 0f, 0f);
    });

    /// <summary>The head snaps forward and down, then draws back.</summary>
    public static AnimationClip Bite(float size = 1f) => new("bite", 0.35f, (t, bones) =>
    {
        float reach = Snap(t, 0.3f);
        bones.Move(Head, new Vector3(0f, -0.02f * size * reach, 0.12f * size * reach));
        bones.Rotate(Head, 15f * reach, 0f, 0f);
        bones.Move(Body, new Vector3(0f, 0f, 0.04f * size * reach));
    });

    /// <summary>A recoil: body and head thrown back, nose up, then recovering.</summary>
    public static AnimationClip Hit(float size = 1f) => new("hit", 0.4f, (t, bones) =>
    {
        float recoil = Snap(t, 0.2f);
        bones.Move(Body, new Vector3(0f, 0.02f * size * recoil, -0.1f * size * recoil));
        bones.Rotate(Body, -12f * recoil, 0f, 0f);
        bones.Rotate(Head, -15f * recoil, 0f, 0f);
        bones.Rotate(Tail, 10f * recoil, 0f, 0f);
    });

    /// <summary>Tips over onto its side and stays there (play it once, without an exit).</summary>
    public static AnimationClip Death(float size = 1f) => new("death", 1f, (t, bones) =>
    {
        float fall = Smooth(t);
        bones.Rotate(Body, 0f, 0f, 90f * fall);
        bones.Move(Body, new Vector3(0f, -0.25f * size * fall, 0f));
        bones.Rotate(LegFrontLeft, -10f * fall, 0f, 0f);
        bones.Rotate(LegFrontRight, -10f * fall, 0f, 0f);
        bones.Rotate(LegBackLeft, 10f * fall, 0f, 0f);
        bones.Rotate(LegBackRight, 10f * fall, 0f, 0f);
        bones.Rotate(Head, 20f * fall, 0f, 0f);
        bones.Rotate(Tail, 0f, 0f, 15f * fall);
    });

    /// <summary>
    /// The usual creature controller: states "idle" (default), "run", "jump", "bite", "hit", "death";
    /// bool "run" switches idle and run; triggers "jump", "bite" and "hit" play the one-shot from any
    /// living state and return to idle; trigger "death" plays death from anywhere and holds it.
    /// </summary>
    public static AnimatorController CreateController(float size = 1f)
    {
        var controller = new AnimatorController()
            .AddState("idle", Idle(size))
            .AddState("run", Run(size))
            .AddState("jump", Jump(size), loop: false)
            .AddState("bite", Bite(size), loop: false)
            .AddState("hit", Hit(size), loop: false)
            .AddState("death", Death(size), loop: false)
            .AddTrigger("death", "death")
            .AddBool("run", true, "run", from: "idle")
            .AddBool("run", false, "idle", from: "run");
        string[] living = ["idle", "run", "jump", "bite", "hit"];
        foreach (var oneShot in new[] { "jump", "bite", "hit" })
        {
            foreach (var from in living) controller.AddTrigger(oneShot, oneShot, from);
            controller.AddExit(oneShot);
        }
        return controller;
    }

    /// <summary>
    /// The hunt's prey: states "walk" (default), "run", "idle", "hit" and "death"; triggers "Walk",
    /// "Run" and "Idle" switch the gait, "Hit" plays the recoil from any living state and runs on
    /// (a prey that was bitten flees), "death" plays death from anywhere and holds it. Big beasts step slower: every state
    /// plays at 1 / sqrt(size).
    /// </summary>
    public static AnimatorController CreatePreyController(float size = 1f)
    {
        float pace = 1f / MathF.Sqrt(MathF.Max(size, 0.1f));
        var controller = new AnimatorController()
            .AddState("walk", Walk(size), speed: pace)
            .AddState("run", Run(size), speed: pace)
            .AddState("idle", Idle(size), speed: pace)
            .AddState("hit", Hit(size), loop: false, speed: pace)
            .AddState("death", Death(size), loop: false, speed: pace)
            .AddTrigger("death", "death");
        string[] living = ["walk", "run", "idle", "hit"];
        foreach (var (trigger, state) in new[] { ("Walk", "walk"), ("Run", "run"), ("Idle", "idle"), ("Hit", "hit") })
            foreach (var from in living)
                if (from != state) controller.AddTrigger(trigger, state, from);
        controller.AddTrigger("Hit", "hit", "hit");
        controller.AddExit("hit", "run");
        return controller;
    }

    private static float Smooth(float x)
    {
        x = MathUtil.Clamp01(x);
        return x * x * (3f - 2f * x);
    }

    /// <summary>0 to 1 by <paramref name="peak"/>, then eased back to 0 at the end.</summary>
    private static float Snap(float t, float peak) =>
        t < peak ? Smooth(t / peak) : 1f - Smooth((t - peak) / (1f - peak));
}
