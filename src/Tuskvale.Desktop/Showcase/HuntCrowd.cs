using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// A crowded hunt for measuring (--scene Scene_hunt_crowd, and the hunt frame benchmark): in the
/// forest, 30 living prey (21 on foot, 9 riding 4 vehicles) with their health bars showing and 10
/// hunters moving round the loops, 10 dead prey tumbling limp, thrown up again every couple of
/// seconds, and the hunt's panels: the stats bar, the combo panel and a kill popup now and then.
/// </summary>
public static class HuntCrowd
{
    public const string Name = "Scene_hunt_crowd";
    public const int PreyOnFoot = 21;
    public const int LivingPrey = PreyOnFoot + Riders;
    public const int Riders = 9;
    public const int Hunters = 10;
    public const int Ragdolls = 10;
    private static readonly int[] Vehicles = [8, 9, 10, 10];

    public static int VehicleCount => Vehicles.Length;

    public static void Register() => Scenes.Register(Name, Build);

    /// <summary>Throws its prey's limp body up again every so often, so there is always something falling.</summary>
    private sealed class Tumbler : Behaviour
    {
        public PreyCreature Prey = null!;
        public float Every = 2f;
        private float _left;

        protected override void Update()
        {
            _left -= Time.DeltaTime;
            if (_left > 0f) return;
            _left = Every;
            var body = Prey.Ragdoll;
            body.Deactivate();
            Prey.Transform.Position += new Vector3(0f, 3f, 0f);
            body.ActivateAndPush(new Vector3(0f, 3f, 2f));
        }
    }

    /// <summary>The forest without its hunt, and the crowd on its loops.</summary>
    private static void Build()
    {
        var (camera, location) = LocationSceneBuilder.BuildPlace("Loc_forest");
        camera.Transform.Position = new Vector3(0f, 16f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 20f));
        var paths = location.AllPathOptions;
        var spawner = new HuntCreaturesSpawner { _creaturesPack = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)! };
        var data = new HuntActiveData();
        spawner.Setup(data, HuntConfig.Load(), new HuntStartPositionsCache());
        var prey = new List<PreyCreature>();
        for (int i = 0; i < PreyOnFoot + Ragdolls; i++)
        {
            var go = spawner.InstantiateAndSetupPrey(spawner._creaturesPack.GetPreyAtIndex(i % 8))!;
            var creature = spawner.SetupPreyCreature(go, prey)!;
            spawner.CreateMoverForPath(creature, paths[i % paths.Count], i * 2.7f);
        }
        for (int i = 0; i < Vehicles.Length; i++)
        {
            var vehicle = spawner.InstantiateAndSetupPrey(spawner._creaturesPack.GetPreyAtIndex(Vehicles[i]))!.GetComponent<TransportWithPrey>()!;
            var mover = vehicle.CreateTrackMover();
            mover.Path = paths[(i * 3 + 1) % paths.Count];
            vehicle.SetInitialPositionAtDistance(i * 5f);
            data.TrackMovers.Add(mover);
            foreach (var view in vehicle.preyView) spawner.SetupPreyCreature(view.GameObject, prey);
            vehicle.OnStartedMoving();
        }
        for (int i = 0; i < Hunters; i++)
        {
            var path = paths[(i * 5 + 2) % paths.Count];
            var hunter = spawner.SpawnHunter(i * 3, path.WorldPointAtDistance(i * 4f), path.WorldRotationAtDistance(i * 4f))!;
            spawner.CreateMoverForPath(hunter, path, i * 4f);
            hunter.Run();
        }
        foreach (var mover in data.TrackMovers)
        {
            mover.MoveSpeed = 2.5f;
            mover.StartMoving();
        }
        foreach (var creature in prey) creature.Run();
        for (int i = 0; i < Ragdolls; i++)
        {
            var dead = prey[i];
            dead.Die();
            var tumbler = dead.GameObject.AddComponent<Tumbler>();
            tumbler.Prey = dead;
            tumbler.Every = 1.5f + 0.1f * i;
        }
        for (int i = Ragdolls; i < prey.Count; i++) prey[i].PreyHealth.UpdateHealth(Math.Max(1, prey[i].HealthAmount * (i % 4 + 1) / 5));
        new GameObject("crowdPanels").AddComponent<Panels>();
    }

    /// <summary>The hunt's panels as they stand mid-level, with a kill popup every so often.</summary>
    private sealed class Panels : Behaviour
    {
        private readonly HuntCombo _combo = new() { isActive = true, level = 3, comboPercent = 30 };
        private AddedMoneyUI _popup = null!;
        private float _left;
        private int _kills;

        protected override void Start()
        {
            StaticContainer.UICamera = Camera.Main;
            var screens = UIManager.Inst;
            var stats = screens.GetAsTopMost<HuntStatsUI>(GlobalConfig.UIHuntStats);
            stats.SetPreyCount(Ragdolls, LivingPrey + Ragdolls);
            stats.MoneyUI.SetMoney(1250);
            stats.Show();
            var combo = screens.GetAsTopMost<ComboUI>(GlobalConfig.UICombo);
            combo.Data = _combo;
            combo.UpdateToData();
            _popup = screens.GetAsTopMost<AddedMoneyUI>(GlobalConfig.UIHuntAddedMoney);
            _popup.InitCanvas();
        }

        protected override void Update()
        {
            _left -= Time.DeltaTime;
            if (_left > 0f) return;
            _left = 1.2f;
            if (++_kills % 2 == 0) _popup.SetAndPlay(25);
            else _popup.PlayWithMultiplier(25, 33, _combo.comboPercent, _combo.level);
        }
    }
}
