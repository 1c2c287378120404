/*
 * Builds prey and bosses from their templates and measures the finished objects: bounds, view
 * points, trigger colliders, animator states, health and reward. Kinds() pairs the catalogue's ids
 * with their templates for the tests that sweep all kinds, while the others load one or two kinds
 * by path. View, Body and NoseToRump take the measured part out of an instance. xUnit creates the
 * class anew for each test, so each one gets its own harness and catalogue, and Dispose ends that
 * harness afterwards.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Content;

[Collection(GameCollections.Content)]
public sealed class PreyTemplatesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the harness is up before the next field loads
    /// the catalogue through Resources. Swapping the two would load the record before the harness
    /// exists.
    /// </summary>
    private readonly GameHarness _game = new();
    private readonly AnimalsDatabase _animals = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!;

    public void Dispose() => _game.Dispose();

    /// <summary>Every prey and boss the animals catalogue names, with its id and whether it is a boss.</summary>
    private IEnumerable<(string Id, bool Boss, Template? Template)> Kinds()
    {
        // The list also holds ids that are not prey, so the prefix filters them out. The index
        // passed on is still the position in the unfiltered list, because GetPreyAtIndex counts
        // the skipped entries too.
        for (int i = 0; i < _animals._preyIds.Count; i++)
            if (_animals._preyIds[i].StartsWith("prey_", StringComparison.Ordinal))
                yield return (_animals._preyIds[i], false, _animals.GetPreyAtIndex(i));
        for (int i = 0; i < _animals._bossesIds.Count; i++)
            yield return (_animals._bossesIds[i], true, _animals.GetBossAtIndex(i));
    }

    [Fact]
    public void EveryPreyAndBossBuildsStandingOnTheGroundWalkingWithItsViewAndATargetTrigger()
    {
        // Levels name their prey by position in this list, as the first-level test below does with
        // preyOnTheHunt. Pinning one position catches an entry inserted or moved ahead of it,
        // which would put other animals into existing levels.
        Assert.Equal("prey_camel", _animals._preyIds[5]);
        var kinds = Kinds().ToList();
        // The exact count keeps the loop from passing on a short or empty catalogue. A new prey or
        // boss has to raise it.
        Assert.Equal(12, kinds.Count);
        foreach (var (id, _, template) in kinds)
        {
            Assert.True(template != null, $"{id} has no template");
            var prey = template.Instantiate();
            Assert.Equal(id, prey.Name);
            var renderers = prey.GetComponentsInChildren<MeshRenderer>();
            // The lowest point over all renderers must round to zero at three decimals, so neither
            // a hoof below the ground nor a floating model passes.
            Assert.Equal(0f, renderers.Min(r => r.Bounds.Min.Y), 3);
            float top = renderers.Max(r => r.Bounds.Max.Y);
            Assert.InRange(renderers.Sum(r => r.Mesh!.TriangleCount), 300, 4000);

            var view = prey.GetComponent<PreyView>();
            Assert.True(view != null, $"{id} has no PreyView");
            Assert.True(view.health > 0 && view.reward > 0, $"{id}: health {view.health}, reward {view.reward}");
            Assert.Same(prey.GetComponent<Animator>(), view.animator);
            Assert.Equal("walk", view.animator!.CurrentState);
            // Each point has to hang under this very instance. A point left on the template or in
            // the scene would not follow the animal when it moves.
            foreach (var point in new[] { view.bloodParticlesPoint, view.warningParticlesPoint, view.healthBarPoint, view.lookPoint, view.preyTarget })
                Assert.True(point != null && point.IsChildOf(prey.Transform), $"{id} misses a view point");
            // The heights are stacked: top of the model, then the health bar, then the warning
            // particles. Both comparisons are strict, so two of them at one height fail.
            Assert.True(view.healthBarPoint!.Position.Y > top, $"{id}'s health bar is not above its model");
            Assert.True(view.warningParticlesPoint!.Position.Y > view.healthBarPoint.Position.Y, id);

            var head = prey.Transform.FindDeep(CreatureClips.Head)!.GetComponent<MeshRenderer>()!.Bounds;
            var body = prey.Transform.FindDeep(CreatureClips.Body)!.GetComponent<MeshRenderer>()!.Bounds;
            Assert.True(head.Contains(view.lookPoint!.Position), $"{id} looks from outside its head");
            Assert.True(body.Contains(view.preyTarget!.Position), $"{id}'s aim point is outside its body");
            // The range is inclusive: blood starts no lower than the aim point and no higher than
            // the top of the body.
            Assert.InRange(view.bloodParticlesPoint!.Position.Y, view.preyTarget.Position.Y, body.Max.Y);

            var targets = prey.GetComponentsInChildren<Collider>().Where(c => c.CompareTag(PreyTemplates.TargetTag)).ToList();
            Assert.True(targets.Count > 0, $"{id} has no PreyTarget collider");
            // The trigger must sit on a child and not on the root, so code that is handed the
            // collider has to climb the parents to reach the PreyView, as FindViewAbove does.
            Assert.All(targets, c => Assert.True(c.IsTrigger && c.IsActiveAndEnabled && c.GameObject != prey));
            // One trigger has to cover the aim point, otherwise a hunter sent exactly there would
            // touch nothing. The next test depends on this.
            Assert.Contains(targets, c => c.Bounds.Contains(view.preyTarget.Position));
        }
    }

    [Fact]
    public void AHunterLandingOnTheAimPointTouchesThePreyTargetUntilTheTargetIsSwitchedOff()
    {
        var prey = Resources.LoadTemplate(PreyTemplates.PreyPath + "prey_deer")!.Instantiate();
        prey.Transform.Position = new System.Numerics.Vector3(3f, 0f, 5f);
        var view = prey.GetComponent<PreyView>()!;
        var hunter = new GameObject("hunter");
        hunter.AddComponent<SphereCollider>().IsTrigger = true;
        var touches = hunter.AddComponent<TouchRecorder>();
        // Parked more than twenty units from the deer before the first frame runs, so the empty
        // list below shows that no touch is reported at a distance.
        hunter.Transform.Position = new System.Numerics.Vector3(-20f, 0f, 0f);
        _game.Frames(3);
        Assert.Empty(touches.Touched);

        hunter.Transform.Position = view.preyTarget!.Position;
        _game.Frames(3);
        var touched = Assert.Single(touches.Touched);
        Assert.True(touched.CompareTag(PreyTemplates.TargetTag));
        Assert.Same(view, FindViewAbove(touched.Transform));

        // The hunter leaves first, because only a new entry calls OnTriggerEnter. Had it stayed
        // inside, the count would remain at one whether or not switching off the target worked.
        hunter.Transform.Position = new System.Numerics.Vector3(-20f, 0f, 0f);
        _game.Frames(3);
        view.preyTarget.GameObject.SetActive(false);
        hunter.Transform.Position = view.preyTarget.Position;
        _game.Frames(3);
        // Still the single touch from the first landing: the inactive target added no second one.
        Assert.Single(touches.Touched);
    }

    private static PreyView? FindViewAbove(Transform node)
    {
        // The climb starts at the node itself and ends after the root, giving null when no node on
        // the way carries a view.
        for (var t = node; t != null; t = t.Parent)
            if (t.GetComponent<PreyView>() is { } view) return view;
        return null;
    }

    /// <summary>
    /// Records entries and ignores exits, so the list only grows and its length is the number of
    /// times something was entered.
    /// </summary>
    private sealed class TouchRecorder : Behaviour
    {
        public readonly List<Collider> Touched = new();

        protected override void OnTriggerEnter(Collider other) => Touched.Add(other);
    }

    [Fact]
    public void ThePreyWalksUntilToldToRunAndStepsSlowerTheBiggerItIs()
    {
        var hare = Resources.LoadTemplate(PreyTemplates.PreyPath + "prey_hare")!.Instantiate().GetComponent<Animator>()!;
        var mammoth = Resources.LoadTemplate(PreyTemplates.BossPath + "boss_mammoth")!.Instantiate().GetComponent<Animator>()!;
        _game.Frames(3);
        // Both animators have run the same frames from the start of their walk, so their
        // normalized times compare step rates. If the mammoth is 0.05 through its cycle, the hare
        // must be past 0.10.
        Assert.True(hare.NormalizedTime > mammoth.NormalizedTime * 2f, $"hare {hare.NormalizedTime:F3}, mammoth {mammoth.NormalizedTime:F3}");
        // Only the hare gets the trigger. The mammoth still walking afterwards shows that animator
        // state belongs to the instance.
        hare.SetTrigger("Run");
        _game.Frames(2);
        Assert.Equal("run", hare.CurrentState);
        Assert.Equal("walk", mammoth.CurrentState);
    }

    [Fact]
    public void SizesRunFromTheHareToTheBuffaloAndEveryBossDwarfsEveryPrey()
    {
        var lengths = Kinds().ToDictionary(k => k.Id, k => (k.Boss, Length: NoseToRump(k.Template!.Instantiate())));
        Assert.InRange(lengths["prey_hare"].Length, 0.75f, 0.85f);
        Assert.InRange(lengths["prey_buffalo"].Length, 2.1f, 2.3f);
        float longestPrey = lengths.Values.Where(k => !k.Boss).Max(k => k.Length);
        // Exact equality is fine for these floats, since the maximum is picked from the same
        // dictionary values. It holds only when no other prey is longer than the buffalo.
        Assert.Equal(lengths["prey_buffalo"].Length, longestPrey);
        foreach (var (id, (boss, length)) in lengths.Where(k => k.Value.Boss))
        {
            Assert.InRange(length, 3.8f, 5.2f);
            // With the buffalo between 2.1 and 2.3 long, this asks for more than 3.57 to 3.91, so
            // for a long buffalo it is stricter than the fixed lower limit of 3.8.
            Assert.True(length > 1.7f * longestPrey, $"{id} is {length:F2} long, hardly bigger than the buffalo's {longestPrey:F2}");
        }
    }

    [Fact]
    public void HealthAndRewardRiseWithTheKindAndTheFirstLevelIsWinnableWithTheStartingCreatures()
    {
        // Kinds added later stand after the vehicles in the database: the order that counts is by health.
        var prey = Kinds().Where(k => !k.Boss).Select(k => View(k.Template!)).OrderBy(p => p.health).ToList();
        // Unlike the prey, the bosses are not sorted. The loop below therefore also demands that
        // the catalogue lists them in rising order of health and reward.
        var bosses = Kinds().Where(k => k.Boss).Select(k => View(k.Template!)).ToList();
        foreach (var list in new[] { prey, bosses })
            for (int i = 1; i < list.Count; i++)
                Assert.True(list[i].health > list[i - 1].health && list[i].reward > list[i - 1].reward, $"the kind of {list[i].health} health is not stronger and richer than the one of {list[i - 1].health}");
        // A boss is rich for its toughness: it pays more than any prey it outlasts.
        foreach (var boss in bosses)
            Assert.True(prey.Where(p => p.health < boss.health).All(p => p.reward < boss.reward), $"a boss of {boss.health} health pays less than a weaker prey");
        // Compared with the second toughest prey, so the toughest one may have more health than
        // the last boss.
        Assert.True(bosses[^1].health > prey[^2].health, "the last boss is weaker than the prey of the late levels");

        // A new player hunts the first level with the first grid's creatures, one bite each.
        var grid = MergeFirstGrid.Build(4, 5, 2);
        // Stats are indexed from zero while cells count creature levels from one, hence the minus
        // one in the next line. Cells below level 1 hold no creature and give no bite.
        var damage = MergeCreaturesDataBase.Load();
        var bites = grid.mergeRows.Take(2).SelectMany(r => r.cells).Where(c => c.itemLevel >= 1).Select(c => damage.GetStatsForLevel(c.itemLevel - 1)).ToList();
        var first = Resources.LoadRecord<Level>(Level.ResourceFolder + LevelsDataBase.Load().LevelIds[0])!;
        // Health is divided by the strongest bite and rounded up for each animal separately, since
        // a bite is not shared between two. For example, 25 health against a bite of 10 takes 3
        // bites. The cast keeps the fraction that the rounding needs.
        int bitesNeeded = first.preyOnTheHunt.Sum(kind => (int)MathF.Ceiling(View(_animals.GetPreyAtIndex(kind)!).health / (float)bites.Max()));
        Assert.True(bitesNeeded <= bites.Count, $"the first level needs {bitesNeeded} bites, a new player has {bites.Count}");
    }

    [Fact]
    public void InstancesOfAKindShareEveryMeshButNotMaterials()
    {
        foreach (var (id, _, template) in Kinds())
        {
            var first = template!.Instantiate().GetComponentsInChildren<MeshRenderer>();
            var second = template.Instantiate().GetComponentsInChildren<MeshRenderer>();
            // Equal counts come first, so the pairwise loop can use one index for both lists.
            Assert.Equal(first.Count, second.Count);
            for (int i = 0; i < first.Count; i++)
            {
                Assert.True(ReferenceEquals(first[i].Mesh, second[i].Mesh), $"{id}'s {first[i].Name} is sculpted again");
                Assert.NotSame(first[i].Material, second[i].Material);
            }
        }
        // Sharing must stop at the kind: a cache that handed the same body to hare and goat would
        // pass the loop above and fail here.
        var hare = Resources.LoadTemplate(PreyTemplates.PreyPath + "prey_hare")!.Instantiate();
        var goat = Resources.LoadTemplate(PreyTemplates.PreyPath + "prey_goat")!.Instantiate();
        Assert.NotSame(Body(hare), Body(goat));
    }

    /// <summary>
    /// Every call instantiates another animal, so two calls for one template give two separate
    /// views.
    /// </summary>
    private static PreyView View(Template template) => template.Instantiate().GetComponent<PreyView>()!;

    private static Mesh Body(GameObject prey) => prey.Transform.FindDeep(CreatureClips.Body)!.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>
    /// Measures along Z from the front of the head to the back of the body, for example 1.5 -
    /// (-0.7) = 2.2. Parts on other nodes, whatever they stick out, do not count.
    /// </summary>
    private static float NoseToRump(GameObject prey)
    {
        var body = prey.Transform.FindDeep(CreatureClips.Body)!.GetComponent<MeshRenderer>()!;
        var head = prey.Transform.FindDeep(CreatureClips.Head)!.GetComponent<MeshRenderer>()!;
        return head.Bounds.Max.Z - body.Bounds.Min.Z;
    }
}
