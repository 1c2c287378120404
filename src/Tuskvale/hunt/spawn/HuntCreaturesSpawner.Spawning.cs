/*
 * Turns the slots picked by GetPathOptions into creatures standing in the scene. SpawningForLevel
 * is the entry: it gathers the hunters, places the moving transform, asks for the slots, then runs
 * SpawningPrey and SpawningHunters in turn. Both put the creatures that follow a loop through a
 * track mover and write their results into ActiveData. Setup and BindLocation have to run first,
 * since the spawning reads the config, the position cache and the loops they store. The work is
 * spread over frames, so ActiveData's creature lists and counts are set only when each stage ends.
 */
using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The spawning itself: the prey (on foot, riding vehicles, the boss) and then the hunters, a frame each.</summary>
public sealed partial class HuntCreaturesSpawner
{
    public const string MovingTransformName = "hunt_moving_transform";
    public const string PreyHealthPath = HealthBarTemplate.Path;

    [SerializeField] internal Transform? _startPredatorPos;
    [SerializeField] internal PathCreator? _mainPath;
    /// <summary>
    /// A slot's pathIndex is a position in this list, so its order matters. Fallback slots name
    /// index 0, so at least one loop must be here before anything is placed on a path.
    /// </summary>
    [SerializeField] internal List<PathCreator> _allPathOptions = new();

    public HuntActiveData ActiveData { get; private set; } = new();

    /// <summary>
    /// Keeps the objects themselves, not copies: spawning fills the caller's activeData, and newly
    /// drawn slots are stored in the caller's positionsCache.
    /// </summary>
    public void Setup(HuntActiveData activeData, HuntConfig config, HuntStartPositionsCache positionsCache)
    {
        ActiveData = activeData;
        _config = config;
        _startPositionsCache = positionsCache;
    }

    /// <summary>Takes the location's loops, start point and boss loop.</summary>
    public void BindLocation(HuntLocation location)
    {
        _startPredatorPos = location.StartPredatorPos;
        _mainPath = location.MainPath;
        // A copy of the list, so adding or removing loops on the location later does not shift the
        // indices used here.
        _allPathOptions = new List<PathCreator>(location.AllPathOptions);
        _bossPathIndex = location.BossPathIndex;
        _indicesOfPathsForPreyWithBoss = new List<int>(location.IndicesOfPathsForPreyWithBoss);
    }

    /// <summary>
    /// Spawns the level's creatures, with <paramref name="spareHunters"/> level-1 hunters behind the board's
    /// own (they are no board creature, so the board is left as saved); with no creature in the front
    /// rows nothing is spawned at all.
    /// </summary>
    public IEnumerator SpawningForLevel(Level level, MergeGrid grid, int spareHunters = 0)
    {
        var hunters = GetHunterIndices(grid);
        if (hunters.Count == 0)
        {
            CLog.LogError(nameof(HuntCreaturesSpawner), "no creature in the front rows to hunt with; nothing is spawned");
            yield break;
        }
        // Catalogue index 0 is the level-1 hunter. Spares go to the end, so a board creature still
        // takes the start point; two board hunters and one spare make three, needing two loop
        // slots.
        for (int i = 0; i < spareHunters; i++) hunters.Add(0);
        CLog.Log("[HuntCreaturesSpawner] Spawning level creatures");
        var moving = new GameObject(MovingTransformName).Transform;
        if (_mainPath is { HasPath: true })
        {
            moving.Position = _mainPath.WorldPointAtDistance(0f);
            moving.Rotation = _mainPath.WorldRotationAtDistance(0f);
        }
        ActiveData.MovingTransform = moving;
        GetPathOptions(level, hunters.Count, out var preyOptions, out var hunterOptions);
        yield return SpawningPrey(level, preyOptions);
        yield return SpawningHunters(hunters, hunterOptions);
    }

    /// <summary>
    /// Expects the boss's slot first when the level has one, and removes it from the list passed
    /// in.
    /// </summary>
    public IEnumerator SpawningPrey(Level level, List<PathData> options)
    {
        CLog.Log("[HuntCreaturesSpawner] Spawning all prey");
        var list = new List<PreyCreature>(DefaultCapacity);
        if (level.isLevelWithBoss)
        {
            var boss = SpawnBoss(level.boss);
            if (boss != null)
            {
                list.Add(boss);
                CreateMoverForPath(boss, _allPathOptions[options[0].pathIndex], options[0].offset);
                AddBossHealthBar(boss);
            }
            // Removed even when no boss could be made, so options[i] lines up with
            // preyOnTheHunt[i] again: a boss and three prey bring four slots, and three remain for
            // i = 0 to 2.
            options.RemoveAt(0);
            yield return null;
        }
        for (int i = 0; i < level.preyOnTheHunt.Length; i++)
        {
            var instance = InstantiateAndSetupPrey(_creaturesPack.GetPreyAtIndex(level.preyOnTheHunt[i]));
            var slot = i < options.Count ? options[i] : new PathData(0, 0f);
            // A prey without a template is skipped along with its slot; the others keep theirs,
            // because slots go by i and not by how many were spawned.
            if (instance == null) continue;
            CreatureLighting.Apply(instance);
            var path = _allPathOptions[slot.pathIndex];
            // A vehicle holds the only mover of its group. Its riders get none of their own but
            // join the prey list, so a vehicle with three riders adds three to the prey count and
            // nothing for itself.
            if (instance.GetComponent<TransportWithPrey>() is { } vehicle)
            {
                ActiveData.Transports.Add(vehicle);
                var mover = vehicle.CreateTrackMover();
                mover.Path = path;
                vehicle.SetInitialPositionAtDistance(slot.offset);
                ActiveData.TrackMovers.Add(mover);
                foreach (var view in vehicle.preyView)
                    if (SetupPreyCreature(view.GameObject, list) is { } rider) vehicle.prey.Add(rider);
            }
            else if (SetupPreyCreature(instance, list) is { } prey)
            {
                CreateMoverForPath(prey, path, slot.offset);
            }
            yield return null;
        }
        // Published after the last spawn, and counted from the list, so prey that failed to spawn
        // are not waited for.
        ActiveData.Prey = list;
        ActiveData.ActivePreyCount = ActiveData.TotalPreyCount = list.Count;
    }

    public IEnumerator SpawningHunters(List<int> indices, List<PathData> options)
    {
        var list = new List<HuntCreature>(DefaultCapacity);
        CLog.Log($"[HuntCreaturesSpawner] hunters count {indices.Count}");
        for (int i = 0; i < indices.Count; i++)
        {
            HuntCreature? hunter;
            // The first hunter stands at the start point, or at the origin unrotated without one.
            // Its mover gets no path and is not added to TrackMovers; it only saves this pose.
            if (i == 0)
            {
                hunter = SpawnHunter(indices[0], _startPredatorPos?.Position ?? default, _startPredatorPos?.Rotation ?? System.Numerics.Quaternion.Identity);
                if (hunter != null)
                {
                    hunter.CreateTrackMover().SavePositionRotation();
                }
            }
            else
            {
                // Slots begin with the second hunter, hence i - 1: hunter 1 takes options[0]. Past
                // the end of the list a hunter starts at distance 0 on loop 0.
                var slot = i - 1 < options.Count ? options[i - 1] : new PathData(0, 0f);
                var path = _allPathOptions[slot.pathIndex];
                hunter = SpawnHunter(indices[i], path.WorldPointAtDistance(slot.offset), path.WorldRotationAtDistance(slot.offset));
                if (hunter != null) CreateMoverForPath(hunter, path, slot.offset);
            }
            if (hunter != null) list.Add(hunter);
            yield return null;
        }
        ActiveData.Hunters = list;
        ActiveData.ActiveHuntersCount = list.Count;
    }

    /// <summary>
    /// Gives null when the catalogue has no template for the index or the instance carries no
    /// HuntCreature; SpawningHunters leaves such a hunter out of the list and the count.
    /// </summary>
    public HuntCreature? SpawnHunter(int index, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var template = _creaturesPack.GetPredatorAtIndex(index);
        if (template == null) return null;
        var instance = GameObject.Instantiate(template);
        CreatureLighting.Apply(instance);
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        var hunter = instance.GetComponent<HuntCreature>();
        hunter?.Init();
        return hunter;
    }

    /// <summary>
    /// The boss skips SetupPreyCreature, so it gets neither the default health bar nor the warning
    /// effect; SpawningPrey lists it and gives it its own panel.
    /// </summary>
    public PreyCreature? SpawnBoss(int index)
    {
        var template = _creaturesPack.GetBossAtIndex(index);
        if (template == null) return null;
        var instance = GameObject.Instantiate(template);
        CreatureLighting.Apply(instance);
        var boss = instance.GetComponent<PreyCreature>();
        boss?.Init();
        return boss;
    }

    public GameObject? InstantiateAndSetupPrey(Template? template) => template == null ? null : GameObject.Instantiate(template);

    /// <summary>
    /// Serves prey on foot and vehicle riders alike. Without a PreyCreature on the object it
    /// returns null and leaves the list untouched.
    /// </summary>
    public PreyCreature? SetupPreyCreature(GameObject go, List<PreyCreature> preyList)
    {
        var prey = go.GetComponent<PreyCreature>();
        if (prey == null) return null;
        prey.Init();
        preyList.Add(prey);
        AddDefaultHealthBarToPrey(prey);
        return prey;
    }

    /// <summary>
    /// Shared by the boss, prey on foot and every hunter after the first. The mover gets its path
    /// before the creature is set at a distance along it.
    /// </summary>
    public void CreateMoverForPath(ICreatureOnPath target, PathCreator path, float offset)
    {
        var mover = target.CreateTrackMover();
        mover.Path = path;
        target.SetInitialPositionAtDistance(offset);
        ActiveData.TrackMovers.Add(mover);
    }

    public void AddDefaultHealthBarToPrey(PreyCreature prey)
    {
        var barTemplate = Resources.LoadTemplate(PreyHealthPath);
        if (barTemplate != null)
        {
            var bar = GameObject.Instantiate(barTemplate).GetComponent<HealthBar>()!;
            bar.GameObject.SetActive(_config.showPotentialDamage);
            prey.SetHealthBarToPresetPos(bar);
        }
        // Loaded apart from the bar, so a missing bar template does not cost the prey its warning
        // effect.
        var warning = Resources.LoadTemplate(PreyHealth.WarningPath);
        if (warning == null) return;
        var point = prey.View.warningParticlesPoint ?? prey.Transform;
        // Parented to the prey so that it travels along; the pose then comes from the warning
        // point, or from the prey itself when the view has none.
        var effect = GameObject.Instantiate(warning, prey.Transform);
        effect.Transform.Position = point.Position;
        effect.Transform.Rotation = point.Rotation;
        effect.Transform.LocalScale = point.LocalScale;
        effect.SetActive(false);
        prey.PreyHealth.SetAlert(effect.GetComponent<ParticleSystem>());
    }

    /// <summary>The boss's panel from the screen manager (the template itself in a scene without one), under its health bar point.</summary>
    public void AddBossHealthBar(PreyCreature prey)
    {
        var bar = UIManager.HasInstance
            ? UIManager.Inst.Get<BossHealthUI>(GlobalConfig.UIBossHealth)
            : Resources.LoadTemplate(HealthBarTemplate.BossPath)?.Instantiate().GetComponent<BossHealthUI>();
        if (bar == null) return;
        // Switched off before it is handed over, so the panel does not show merely because the
        // boss has spawned.
        bar.Off();
        prey.OverrideHealthBar(bar);
    }
}
