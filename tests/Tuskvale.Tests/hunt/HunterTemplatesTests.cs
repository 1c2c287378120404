/*
 * Builds each hunter, prey and boss from its template and checks the parts that a hunt relies on.
 * Hunters are checked for stance, head, look point and leap trigger; prey and bosses only for
 * their ragdoll. Both tests end in AssertRagdollOff, which wants the ragdoll present but inert and
 * uses Overlap to compare its limbs in pairs.
 */
using System.Numerics;
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Content;

[Collection(GameCollections.Hunt)]
public sealed class HunterTemplatesTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryPredatorBuildsOnTheGroundWithItsRagdollOffItsLeapTriggerDisabledAndItsHeadBodyAndLookPoint()
    {
        var animals = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!;
        Assert.Equal(MergeCreatureTemplates.LevelsCount, animals.PredatorsCount);
        for (int index = 0; index < animals.PredatorsCount; index++)
        {
            // Levels count from one and the id list from zero, so index 0 holds the hunter of
            // level 1.
            string id = HunterTemplates.Id(index + 1);
            Assert.Equal(id, animals._predatorsIds[index]);
            var template = animals.GetPredatorAtIndex(index);
            Assert.True(template != null, $"{id} has no template");
            var hunter = template.Instantiate();
            Assert.Equal(id, hunter.Name);
            var renderers = hunter.GetComponentsInChildren<MeshRenderer>();
            // The lowest point of all the meshes must sit at height 0, to three decimals, so the
            // creature neither floats nor sinks.
            Assert.Equal(0f, renderers.Min(r => r.Bounds.Min.Y), 3);
            Assert.True(hunter.Transform.FindDeep(HunterNodes.Head)!.Position.Z > hunter.Transform.FindDeep(CreatureClips.Tail)!.Position.Z, $"{id} does not face +Z");

            var ragdoll = hunter.GetComponent<SimpleRagdoll>();
            Assert.True(ragdoll != null, $"{id} has no ragdoll");
            AssertRagdollOff(id, hunter, ragdoll);

            var head = hunter.Transform.FindDeep(HunterNodes.Head)!;
            var headRb = head.GetComponent<Rigidbody>();
            Assert.Contains(ragdoll.Parts, p => p.rb == headRb);
            var look = hunter.Transform.FindDeep(HunterNodes.LookPoint);
            Assert.True(look != null && look.IsChildOf(head), $"{id}'s look point is not on its head");
            Assert.True(head.GetComponent<MeshRenderer>()!.Bounds.Contains(look.Position), $"{id} looks from outside its head");

            var trigger = hunter.GetComponent<SphereCollider>();
            Assert.True(trigger is { IsTrigger: true, Enabled: false }, $"{id}'s leap trigger is missing or on");
            // Bounds is the box around the sphere, so this check is slightly looser than being
            // inside the sphere itself.
            var shape = trigger.Bounds;
            Assert.True(shape.Contains(look.Position) && shape.Contains(ragdoll.RootRb.Transform.Position), $"{id}'s leap trigger misses its head or body");
        }
    }

    [Fact]
    public void EveryPreyAndBossCarriesItsRagdollOff()
    {
        var catalogue = PreyTemplates.Catalogue!;
        foreach (var (folder, entry) in catalogue.prey.Select(e => (PreyTemplates.PreyPath, e)).Concat(catalogue.bosses.Select(e => (PreyTemplates.BossPath, e))))
        {
            var prey = Resources.LoadTemplate(folder + entry.id)!.Instantiate();
            AssertRagdollOff(entry.id, prey, prey.GetComponent<SimpleRagdoll>()!);
        }
    }

    /// <summary>Off: every part kinematic with its collider disabled, at most eight cheap parts, and limbs not hinged together never overlapping.</summary>
    private static void AssertRagdollOff(string id, GameObject creature, SimpleRagdoll ragdoll)
    {
        Assert.InRange(ragdoll.Parts.Count, 7, 8);
        Assert.Equal(CreatureClips.Body, ragdoll.RootRb.Name);
        // Equal counts mean that no rigidbody on the creature sits outside the ragdoll, where the
        // checks below would miss it.
        Assert.Equal(ragdoll.Parts.Count, creature.GetComponentsInChildren<Rigidbody>().Count);
        foreach (var part in ragdoll.Parts)
        {
            Assert.True(part.rb.IsKinematic && !part.coll.Enabled && !part.coll.IsTrigger, $"{id}: {part.rb.Name} is not off");
            Assert.Same(part.rb.GameObject, part.coll.GameObject);
        }
        // The first part is left out and the others are compared with each other: 7 or 8 parts
        // leave 6 or 7 limbs, which is 15 or 21 pairs.
        var limbs = ragdoll.Parts.Skip(1).ToList();
        // On only for the comparison; they are switched off again below, so the creature ends as
        // it began.
        foreach (var part in limbs) part.coll.Enabled = true;
        for (int a = 0; a < limbs.Count; a++)
            for (int b = a + 1; b < limbs.Count; b++)
                Assert.False(Overlap(limbs[a].coll, limbs[b].coll), $"{id}: {limbs[a].rb.Name} overlaps {limbs[b].rb.Name}");
        foreach (var part in limbs) part.coll.Enabled = false;
    }

    /// <summary>Exact for a ball against anything and for boxes standing square, as limbs do at rest.</summary>
    private static bool Overlap(Collider a, Collider b)
    {
        // After the swap, a is a ball whenever either collider is one, so the bounds test below
        // serves only pairs without a ball.
        if (b is SphereCollider) (a, b) = (b, a);
        if (a is not SphereCollider ball) return a.Bounds.Intersects(b.Bounds);
        var centre = ball.Bounds.Center;
        // The ball overlaps when the nearest point of the other collider is closer than its
        // radius, read from its bounds; just touching does not count.
        return Vector3.Distance(b.ClosestPoint(centre), centre) < ball.Bounds.Extents.X;
    }
}
