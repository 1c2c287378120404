/*
 * Builds creature models for the levels of the catalogue, and the cage, and measures the resulting
 * scene objects. The tests find parts by bone or node name and then compare bounds, meshes,
 * materials and colours. NoseToRump supplies the length that Proportions divides by, so shapes can
 * be compared apart from size, while Look turns a model into a string for spotting duplicates.
 * Each test gets its own GameHarness, disposed afterwards; only the out-of-range test reads its
 * log.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Content;

[Collection(GameCollections.Content)]
public sealed class CreatureModelFactoryTests : IDisposable
{
    /// <summary>
    /// Must equal the catalogue's count, which the first test asserts. The loops end here, and the
    /// out-of-range cases 0 and 38 sit just outside 1 to 37.
    /// </summary>
    private const int Levels = 37;
    private static readonly string[] BoneNames =
        [CreatureClips.Body, CreatureClips.Head, CreatureClips.Tail, CreatureClips.LegFrontLeft, CreatureClips.LegFrontRight, CreatureClips.LegBackLeft, CreatureClips.LegBackRight];

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryLevelBuildsItsBonesAndAnimatorStandingOnTheGroundWithinTheTriangleBudget()
    {
        Assert.Equal(Levels, CreatureModelFactory.Catalogue.Count);
        for (int level = 1; level <= Levels; level++)
        {
            var creature = CreatureModelFactory.Build(level);
            // The level is padded to two digits: level 7 gives creature_07.
            Assert.Equal($"creature_{level:00}", creature.Name);
            foreach (var name in BoneNames)
            {
                var bone = creature.Transform.FindDeep(name);
                Assert.True(bone != null, $"level {level} has no bone {name}");
                Assert.NotNull(bone.GetComponent<MeshRenderer>()?.Mesh);
            }
            var body = creature.Transform.FindDeep(CreatureClips.Body)!;
            // FindDeep finds a bone at any depth, so the direct parent is checked separately for
            // head and tail.
            Assert.Same(body, creature.Transform.FindDeep(CreatureClips.Head)!.Parent);
            Assert.Same(body, creature.Transform.FindDeep(CreatureClips.Tail)!.Parent);
            Assert.NotNull(creature.GetComponent<Animator>()?.Controller);

            var renderers = creature.GetComponentsInChildren<MeshRenderer>();
            // The lowest point over all parts must be at height 0 to three decimals, so a creature
            // that floats fails as well as one that sinks.
            Assert.Equal(0f, renderers.Min(r => r.Bounds.Min.Y), 3);
            int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
            Assert.InRange(triangles, 300, 2600);
        }
    }

    [Fact]
    public void NoseToRumpLengthGrowsWithLevelFromAboutPointEightToAboutOnePointFourFive()
    {
        float previous = 0f;
        for (int level = 1; level <= Levels; level++)
        {
            float length = NoseToRump(CreatureModelFactory.Build(level));
            // Strictly longer each time: two neighbouring levels of equal length fail. Starting
            // from 0 lets level 1 pass.
            Assert.True(length > previous, $"level {level} is {length:F3} long, not longer than level {level - 1} ({previous:F3})");
            previous = length;
            if (level == 1) Assert.InRange(length, 0.77f, 0.83f);
        }
        // After the loop this holds the length of the last level.
        Assert.InRange(previous, 1.4f, 1.5f);
    }

    [Fact]
    public void EveryLevelLooksDifferentAndEachNewSpeciesChangesTheSilhouette()
    {
        var looks = new HashSet<string>();
        // Add returns false for a string already in the set, so each level is compared with all
        // the earlier ones, not just its neighbour.
        for (int level = 1; level <= Levels; level++)
            Assert.True(looks.Add(Look(CreatureModelFactory.Build(level))), $"level {level} looks exactly like an earlier level");

        var catalogue = CreatureModelFactory.Catalogue;
        for (int level = 2; level <= Levels; level++)
        {
            // Levels of one species may share a silhouette; only the step to a new species has to
            // change it.
            if (catalogue.Find(level)!.species == catalogue.Find(level - 1)!.species) continue;
            var before = Proportions(CreatureModelFactory.Build(level - 1));
            var after = Proportions(CreatureModelFactory.Build(level));
            // Takes the largest relative change among the five proportions, measured against the
            // larger value. A leg height going from 0.30 to 0.36 gives 0.06 / 0.36, about 0.17,
            // and passes; 0.30 to 0.33 gives about 0.09, so another proportion would have to
            // change more.
            float change = before.Zip(after, (a, b) => MathF.Abs(a - b) / MathF.Max(a, b)).Max();
            Assert.True(change > 0.1f, $"level {level} keeps the shape of level {level - 1} (largest change {change:P0})");
        }
    }

    [Fact]
    public void InstancesOfALevelShareMeshesButNotMaterials()
    {
        var first = CreatureModelFactory.Build(30).GetComponentsInChildren<MeshRenderer>();
        var second = CreatureModelFactory.Build(30).GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
        {
            // Pairing by index relies on both builds listing their renderers in the same order.
            Assert.Same(first[i].Mesh, second[i].Mesh);
            Assert.NotSame(first[i].Material, second[i].Material);
        }
        // Tinting one creature must leave its twin white, which a shared material would break.
        first[0].Material.Color = Color.Red;
        Assert.Equal(Color.White, second[0].Material.Color);
    }

    [Fact]
    public void TheLegendaryBeastGlowsAndTheFirstLevelDoesNot()
    {
        // Emission switched on with a black colour adds no light, so it does not count as glowing.
        static int Glowing(GameObject creature) =>
            creature.GetComponentsInChildren<MeshRenderer>().Count(r => r.Material.Emission && r.Material.EmissionColor != Color.Black);
        Assert.Equal(0, Glowing(CreatureModelFactory.Build(1)));
        var legend = CreatureModelFactory.Build(Levels);
        // Find is called on the head itself, so the glow node has to hang under that bone and not
        // merely somewhere in the creature.
        Assert.NotNull(legend.Transform.FindDeep(CreatureClips.Head)!.Find(CreatureModelFactory.GlowNodeName));
        Assert.True(Glowing(legend) >= 3);
    }

    [Fact]
    public void TheCageIsACrateUnderAGlowingMarkThatFitsACell()
    {
        var cage = CreatureModelFactory.BuildCage();
        Assert.Null(cage.GetComponentInChildren<Animator>());
        var crate = cage.Transform.Find(CreatureModelFactory.CrateNodeName)!.GetComponent<MeshRenderer>()!;
        var mark = cage.Transform.Find(CreatureModelFactory.MarkNodeName)!.GetComponent<MeshRenderer>()!;
        Assert.False(crate.Material.Emission);
        Assert.True(mark.Material.Emission);
        Assert.Equal(0f, crate.Bounds.Min.Y, 3);
        Assert.InRange(crate.Bounds.Size.X, 0.8f, 1.5f);
        // The mark's lowest point clears the crate's top, so the two never overlap in height.
        Assert.True(mark.Bounds.Min.Y > crate.Bounds.Max.Y);
        Assert.Same(crate.Mesh, CreatureModelFactory.BuildCage().Transform.Find(CreatureModelFactory.CrateNodeName)!.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(38)]
    [InlineData(-5)]
    public void ALevelOutsideTheCatalogueLogsAnErrorAndBuildsLevelOne(int level)
    {
        var creature = CreatureModelFactory.Build(level);
        Assert.Equal("creature_01", creature.Name);
        var body = creature.Transform.FindDeep(CreatureClips.Body)!.GetComponent<MeshRenderer>()!;
        // The name alone could be right on a wrong model; sharing the body mesh with a real level
        // 1 shows that the fallback built the same shape.
        Assert.Same(CreatureModelFactory.Build(1).Transform.FindDeep(CreatureClips.Body)!.GetComponent<MeshRenderer>()!.Mesh, body.Mesh);
        Assert.Contains(_game.Log, entry => entry.Level == LogLevel.Error && entry.Line.StartsWith("[CreatureModelFactory]") && entry.Line.Contains($"level {level}"));
    }

    /// <summary>
    /// Length along Z from the back of the body to the front of the head. The tail is left out, so
    /// a long tail does not make a creature count as longer.
    /// </summary>
    private static float NoseToRump(GameObject creature)
    {
        var body = creature.Transform.FindDeep(CreatureClips.Body)!.GetComponent<MeshRenderer>()!;
        var head = creature.Transform.FindDeep(CreatureClips.Head)!.GetComponent<MeshRenderer>()!;
        return head.Bounds.Max.Z - body.Bounds.Min.Z;
    }

    /// <summary>Part sizes relative to the creature's length: leg height, tail reach, head width and height, trunk height.</summary>
    private static float[] Proportions(GameObject creature)
    {
        float length = NoseToRump(creature);
        Vector3Size Part(string name) => new(creature.Transform.FindDeep(name)!.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size / length);
        var leg = Part(CreatureClips.LegFrontRight);
        // Depth and height are added so that a raised tail counts as well as one stretched
        // backwards: 0.3 deep and 0.1 high gives 0.4.
        var tail = Part(CreatureClips.Tail);
        var head = Part(CreatureClips.Head);
        var body = Part(CreatureClips.Body);
        return [leg.Y, tail.Z + tail.Y, head.X, head.Y, body.Y];
    }

    private readonly record struct Vector3Size(System.Numerics.Vector3 Size)
    {
        public float X => Size.X;
        public float Y => Size.Y;
        public float Z => Size.Z;
    }

    /// <summary>What the player sees of a model: every part's vertex count and colours.</summary>
    private static string Look(GameObject creature)
    {
        var parts = creature.GetComponentsInChildren<MeshRenderer>().Select(r =>
        {
            var mesh = r.Mesh!;
            // Duplicates are dropped and the rest sorted, so the string depends on which colours a
            // part has and not on the order of its vertices.
            var colours = mesh.Colors!.Select(c => c.ToHex()).Distinct().Order();
            return $"{r.Name}:{mesh.VertexCount}:{string.Join(",", colours)}:{r.Material.EmissionColor.ToHex()}";
        });
        return string.Join("|", parts);
    }
}
