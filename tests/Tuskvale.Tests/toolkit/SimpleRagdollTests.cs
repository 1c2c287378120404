/*
 * Checks SimpleRagdoll on real creature templates: switching its parts between frozen and
 * simulated, remembering the root's rest pose, and falling under physics. Creatures are spawned
 * from Resources while a GameHarness holds the game, and frames are stepped by hand. The physics
 * tests lay the ground first, let the animator pose the creature, then switch the animator off and
 * push. The helpers at the end measure poses, spread and size, which scale the tolerances to
 * creatures of very different sizes.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;
using Xunit.Abstractions;

namespace Tuskvale.Tests.Toolkit;

[Collection(GameCollections.Toolkit)]
public sealed class SimpleRagdollTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Upward and forward along Z, so the tumble test can ask for both a rise and a forward move.
    /// </summary>
    private static readonly Vector3 Push = new(0f, 3f, 4f);
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A static slab whose top is the ground at height 0.</summary>
    private static void Ground()
    {
        var ground = new GameObject("ground");
        // The slab is 1 thick, so a centre at -0.5 puts its top at 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    private static GameObject Spawn(string path, Vector3 at)
    {
        var creature = Resources.LoadTemplate(path)!.Instantiate();
        creature.Transform.Position = at;
        return creature;
    }

    /// <summary>
    /// Holds the rule for both states: an active part is non-kinematic with its collider on, an
    /// inactive one is kinematic with its collider off. Neither may be a trigger, and an empty part
    /// list fails rather than passing unchecked.
    /// </summary>
    private static void AssertParts(SimpleRagdoll ragdoll, bool active)
    {
        Assert.NotEmpty(ragdoll.Parts);
        foreach (var part in ragdoll.Parts)
        {
            Assert.Equal(!active, part.rb.IsKinematic);
            Assert.Equal(active, part.coll.Enabled);
            Assert.False(part.coll.IsTrigger);
        }
    }

    [Fact]
    public void ActivatingSimulatesEveryPartAndDeactivatingTwiceFreezesThemAndSnapsTheRootBackEachTime()
    {
        var prey = Spawn(PreyTemplates.PreyPath + "prey_goat", Vector3.Zero);
        var ragdoll = prey.GetComponent<SimpleRagdoll>()!;
        var root = prey.Transform.FindDeep(CreatureClips.Body)!;
        Assert.Same(root, ragdoll.RootRb.Transform);
        var restPosition = root.LocalPosition;
        var restRotation = root.LocalRotation;
        AssertParts(ragdoll, active: false);

        // Activate has to clear this flag itself, or the AssertParts call after it fails.
        ragdoll.Parts[1].coll.IsTrigger = true;
        ragdoll.Activate();
        AssertParts(ragdoll, active: true);

        // The second round calls Deactivate on a ragdoll that is already inactive, and the
        // displaced root must still return to its rest.
        for (int round = 0; round < 2; round++)
        {
            root.LocalPosition = restPosition + new Vector3(1f, 2f, 3f);
            root.LocalEulerAngles = new Vector3(10f, 70f, 20f);
            ragdoll.Deactivate();
            AssertParts(ragdoll, active: false);
            Assert.True(Vector3.Distance(restPosition, root.LocalPosition) < 1e-4f, $"round {round}: root at {root.LocalPosition}");
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // of 0.99999 allows about half a degree.
            Assert.True(MathF.Abs(Quaternion.Dot(restRotation, root.LocalRotation)) > 0.99999f, $"round {round}");
        }
    }

    [Fact]
    public void SetRootTakesPartZeroOnlyWhenNoRootIsSet()
    {
        var prey = Spawn(PreyTemplates.PreyPath + "prey_hare", Vector3.Zero);
        var ragdoll = prey.GetComponent<SimpleRagdoll>()!;
        var body = ragdoll.RootRb.Transform;
        // The body is moved away from its saved rest. SetRoot must keep the old rest because a
        // root is already set; only SaveRootPositionAndRotation takes the new place.
        body.LocalPosition += Vector3.UnitY;
        ragdoll.SetRoot();
        Assert.NotEqual(body.LocalPosition, ragdoll._rootLocalPos);
        ragdoll.SaveRootPositionAndRotation();
        Assert.Equal(body.LocalPosition, ragdoll._rootLocalPos);

        // With no parts there is nothing to take as root: SetRoot leaves it null without failing,
        // and reading RootRb throws.
        var empty = new GameObject("empty").AddComponent<SimpleRagdoll>();
        empty.SetRoot();
        Assert.Null(empty._root);
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.RootRb);
    }

    public static TheoryData<string> Creatures => new()
    {
        PreyTemplates.PreyPath + "prey_hare",
        PreyTemplates.PreyPath + "prey_camel",
        PreyTemplates.BossPath + "boss_mammoth",
        HunterTemplates.Path + HunterTemplates.Id(1),
        HunterTemplates.Path + HunterTemplates.Id(20),
        HunterTemplates.Path + HunterTemplates.Id(37),
    };

    [Theory]
    [MemberData(nameof(Creatures))]
    public void APushedRagdollTumblesAndComesToRestOnTheGroundInOnePieceThenStandsAnimatedAgain(string path)
    {
        Ground();
        var creature = Spawn(path, Vector3.Zero);
        var animator = creature.GetComponent<Animator>()!;
        var ragdoll = creature.GetComponent<SimpleRagdoll>()!;
        // The poses are taken after some animated frames, since they are compared with animated
        // poses again at the end.
        _game.Frames(10);
        var animated = Poses(ragdoll);

        // The animator is off for as long as the ragdoll is active, so clips and physics do not
        // both drive the limbs.
        animator.Enabled = false;
        ragdoll.ActivateAndPush(Push);
        // Measured before any frame has run, as the baseline for judging whether the joints hold.
        float spread = Spread(ragdoll);
        float size = SizeOf(creature);
        float highest = 0f, widest = 0f;
        // 300 frames are five seconds, the time allowed to fly, land and settle.
        for (int frame = 0; frame < 300; frame++)
        {
            _game.Frames(1);
            highest = MathF.Max(highest, ragdoll.RootRb.Transform.Position.Y);
            widest = MathF.Max(widest, Spread(ragdoll));
            // The allowed sinking grows with the creature: at size 2 a part may reach -0.03 * 2 -
            // 0.02 = -0.08.
            foreach (var part in ragdoll.Parts)
                Assert.True(part.coll.Bounds.Min.Y > -0.03f * size - 0.02f, $"{path}: {part.rb.Name} sank to {part.coll.Bounds.Min.Y} at frame {frame}");
        }
        Assert.True(highest > animated[0].Position.Y + 0.1f, $"{path} was not thrown up: {highest}");
        Assert.True(widest < spread + 0.25f * size, $"{path} came apart: parts {widest} apart, {spread} at rest");
        Assert.True(ragdoll.RootRb.Transform.Position.Z > 0.5f, $"{path} did not move forward");
        foreach (var part in ragdoll.Parts)
        {
            Assert.True(part.rb.Velocity.Length() < 0.1f, $"{path}: {part.rb.Name} still moves at {part.rb.Velocity.Length()}");
            Assert.True(part.rb.AngularVelocity.Length() < 0.3f, $"{path}: {part.rb.Name} still turns at {part.rb.AngularVelocity.Length()}");
        }

        ragdoll.Deactivate();
        animator.Enabled = true;
        _game.Frames(10);
        var again = Poses(ragdoll);
        // Both lists follow the order of Parts, so index i is the same part in each. The angle
        // between two rotations is twice the arc cosine of their absolute dot: 0.924 gives about
        // 45 degrees, the limit here. Capping the dot at 1 keeps rounding from turning the arc
        // cosine into NaN.
        for (int i = 0; i < animated.Count; i++)
        {
            Assert.True(Vector3.Distance(animated[i].Position, again[i].Position) < 0.05f * size,
                $"{path}: {ragdoll.Parts[i].rb.Name} at {again[i].Position}, was {animated[i].Position}");
            // Clips swing a limb by at most about twenty degrees either way; a limp limb lies much further off.
            float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(animated[i].Rotation, again[i].Rotation)))) * 180f / MathF.PI;
            Assert.True(turned < 45f, $"{path}: {ragdoll.Parts[i].rb.Name} is {turned} degrees off its animated pose");
        }
    }

    [Fact]
    public void TenActiveRagdollsStepWellWithinAFrame()
    {
        Ground();
        var ragdolls = new List<SimpleRagdoll>();
        string[] kinds = ["prey_hare", "prey_goat", "prey_sheep", "prey_deer", "prey_boar"];
        for (int i = 0; i < 10; i++)
        {
            // The first five are prey in a row at Z 0. The rest are hunters at Z 8 with ids 5, 11,
            // 17, 23 and 29, from i * 6 - 25 for i = 5 to 9.
            var creature = i < 5
                ? Spawn(PreyTemplates.PreyPath + kinds[i], new Vector3(i * 3f, 0f, 0f))
                : Spawn(HunterTemplates.Path + HunterTemplates.Id(i * 6 - 25), new Vector3((i - 5) * 4f, 0f, 8f));
            ragdolls.Add(creature.GetComponent<SimpleRagdoll>()!);
        }
        _game.Frames(5);
        foreach (var ragdoll in ragdolls)
        {
            ragdoll.GetComponent<Animator>()!.Enabled = false;
            ragdoll.ActivateAndPush(Push);
        }
        var times = new List<double>();
        var clock = new Stopwatch();
        for (int frame = 0; frame < 300; frame++)
        {
            // The clock covers the whole Tick, not the physics alone.
            clock.Restart();
            Runtime.Tick(GameHarness.FrameTime);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        // Of the 300 sorted times these are index 150 and index 297, the third slowest.
        double median = times[times.Count / 2], p99 = times[(int)(times.Count * 0.99)];
        output.WriteLine($"10 active ragdolls: frame median {median:F3} ms, 99th percentile {p99:F3} ms");
        // The median holds steady on a busy machine; the 99th percentile is reported for reading.
        Assert.True(median < 3.0, $"frames took {median:F2} ms at the median, {p99:F2} ms at the 99th percentile");
    }

    /// <summary>
    /// Local poses, so a creature that has moved as a whole would not by itself count as a changed
    /// limb.
    /// </summary>
    private static List<(Vector3 Position, Quaternion Rotation)> Poses(SimpleRagdoll ragdoll) =>
        ragdoll.Parts.Select(p => (p.rb.Transform.LocalPosition, p.rb.Transform.LocalRotation)).ToList();

    /// <summary>How far the furthest part's centre lies from the root's.</summary>
    private static float Spread(SimpleRagdoll ragdoll)
    {
        var root = ragdoll.RootRb.Transform.Position;
        return ragdoll.Parts.Max(p => Vector3.Distance(root, p.coll.Bounds.Center));
    }

    /// <summary>
    /// The longest side of the box around the creature's meshes, along world axes, so it depends on
    /// the pose at the time of the call. At least one MeshRenderer is required.
    /// </summary>
    private static float SizeOf(GameObject creature)
    {
        var renderers = creature.GetComponentsInChildren<MeshRenderer>();
        // Starting from the first renderer's bounds keeps the world origin out of the box.
        var size = renderers.Aggregate(renderers[0].Bounds, (b, r) => Bounds.FromMinMax(Vector3.Min(b.Min, r.Bounds.Min), Vector3.Max(b.Max, r.Bounds.Max))).Size;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }
}
