using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// A hunt level: built over a few frames (the level record, the creatures on their loops, aiming,
/// leaping and the camera), then played in turns until no prey is left (won) or no hunter (lost).
/// Leaving the level goes through <see cref="LevelUtils"/>.
/// </summary>
public sealed partial class HuntManager : Behaviour
{
    public const string LevelMode = "default";
    public const string TutorArrowPath = "prefabs/fx/fx_tutor_arrow";
    private const string LogName = nameof(HuntManager);

    [SerializeField] internal LevelsDataBase? _levels;
    [SerializeField] internal HuntConfig _huntConfig = new();
    [SerializeField] internal HuntCreaturesSpawner _huntCreaturesSpawner = new();
    [SerializeField] internal HuntTalentsManager _talentsManager = new();
    [SerializeField] internal Camera? _cameraMain;
    [SerializeField] internal Camera? _cameraUI;
    [SerializeField] internal HuntCamera _huntCamera = null!;
    [SerializeField] internal IHuntCameraEffects? _cameraEffects;
    [SerializeField] internal HuntUI _huntUI = null!;
    [SerializeField] internal EggRewardManager _eggRewardManager = new();
    [SerializeField] internal HuntAimer _aimer = null!;
    [SerializeField] internal HuntJumper _jumpMover = null!;
    [SerializeField] internal HuntRbJoint _huntJoint = null!;
    [SerializeField] internal HuntLocation _location = null!;
    /// <summary>Time slows as the last prey falls, and for a moment when a boss falls with prey still about.</summary>
    [SerializeField] internal SlowMotionEffectSO? _lastKillSlowMotion;
    [SerializeField] internal SlowMotionEffectSO? _bossKillSlowMotion;

    private HuntFXPlayer? _fx;
    private HuntCorrectTrajectoryHelper _correctTrajectoryHelper = null!;
    private HuntCriticalDamageController? _critController;
    private HunterReviver _reviver = null!;
    private FuryModeManager? _furyModeManager;
    private readonly LevelUtils _levelUtils = new();
    private Routine? _timing;
    private Routine? _delaying;
    private Level _level = new();
    private PreyCreature? _boss;
    private HunterDamageData _nextDamage;
    private readonly List<GameObject> _disableOnFirstKill = new(5);
    private float _levelPlayTime;
    private bool _didInit, _didComplete, _didStartRunning;
    private int _levelIndex;
    private float _preySpeed;

    public HuntActiveData ActiveData { get; private set; } = new();
    public LevelUtils LevelUtils => _levelUtils;
    /// <summary>Set once the level is won or lost; <see cref="Won"/> tells which.</summary>
    public bool IsComplete => _didComplete;
    public bool Won { get; private set; }
    public bool IsReady { get; private set; }
    public int LevelIndex => _levelIndex;
    public HuntAimer Aimer => _aimer;
    public HuntCorrectTrajectoryHelper TrajectoryHelper => _correctTrajectoryHelper;
    public HuntConfig Config => _huntConfig;
    public HuntTalentsManager Talents => _talentsManager;
    public HuntUI HuntUI => _huntUI;
    /// <summary>The fury charges of this level; none unless fury mode is on.</summary>
    public FuryModeManager? Fury => _furyModeManager;
    public bool IsBossLevel => _level.isLevelWithBoss;
    /// <summary>What the current hunter's bite will deal.</summary>
    public HunterDamageData NextDamage => _nextDamage;
    /// <summary>How fast the convoy moves once it has started.</summary>
    public float LevelSpeed => _preySpeed;

    protected override void OnEnable() => Init();

    public void Init()
    {
        if (_didInit) return;
        _didInit = true;
        StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        var saver = DataSaver.Inst;
        StaticContainer.UICamera = _cameraUI;
        StaticContainer.MainCamera = _cameraMain;
        _fx = HuntFXPlayer.Inst;
        _levelIndex = saver?.LevelIndex ?? 0;
        _levels ??= ServiceLocator.Has<LevelsDataBase>() ? ServiceLocator.Get<LevelsDataBase>() : LevelsDataBase.Load();
        _levelUtils.levels = _levels;
        _levelUtils.huntUI = _huntUI;
        _levelUtils.positionsCache = saver?.GameSaves.startPositionsCache ?? new HuntStartPositionsCache();
        _level = _levels.GetLevel(_levelIndex) ?? new Level();
        ApplyLevelHelp(_levelUtils.positionsCache.LastAttemptLost);
        _huntUI.Init();
        yield return null;

        Analytics.MissCount = 0;
        Analytics.OnStarted(_levelIndex, LevelMode);
        yield return null;

        var grid = saver?.MergeGrid ?? new MergeGrid(4, 5);
        ActiveData = new HuntActiveData();
        _reviver = GameObject.AddComponent<HunterReviver>();
        _reviver.Init(_huntConfig, _huntCamera);
        _huntCreaturesSpawner.BindLocation(_location);
        _huntCreaturesSpawner.Setup(ActiveData, _huntConfig, _levelUtils.positionsCache);
        yield return _huntCreaturesSpawner.SpawningForLevel(_level, grid, _huntConfig.SpareHuntersOn(_levelIndex));
        if (ActiveData.Prey.Count == 0 || ActiveData.Hunters.Count == 0)
        {
            // Play refuses an empty lineup; a level opened any other way goes back to the board.
            CLog.LogError(LogName, "the level has no prey or no hunter to play with; back to the board");
            _levelUtils.MoveToMergeScene();
            yield break;
        }
        yield return null;

        InitTalents();
        InitControlsAndJumping();
        InitCurrentHunterPreyAndCamera();
        _huntUI.Stats.SetPreyCount(0, ActiveData.TotalPreyCount);
        _huntUI.Stats.MergeCallback = _levelUtils.MoveToMergeBeforeLevelEnd;
        if (FuryMode) InitFury();
        _huntUI.Show();
        yield return null;
        BeginLevel();
        IsReady = true;
    }

    /// <summary>The first levels aim with a wider ring; one of them lost last time comes back gentler still: slower prey, a longer aim grace.</summary>
    private void ApplyLevelHelp(bool lastAttemptLost)
    {
        _preySpeed = _level.levelSpeed;
        _huntConfig = _huntConfig.ForLevel(_levelIndex, lastAttemptLost);
        if (!HuntConfig.HelpsReplayOf(_levelIndex, lastAttemptLost)) return;
        CLog.Log($"[{LogName}] level {_levelIndex} lost last time: slower prey and a longer aim grace");
        _preySpeed *= _huntConfig.replayHelpPreySpeedFactor;
    }

    /// <summary>The bought talents switch this level's crits, reward bonus, combo, extra damage and fury.</summary>
    private void InitTalents()
    {
        _talentsManager.Init();
        if (_talentsManager.HuntCombo is { } combo) _huntUI.AddComboUI(combo);
        if (!_talentsManager.useCrit && !_talentsManager.useFury) return;
        _critController = GameObject.AddComponent<HuntCriticalDamageController>();
        _critController.Init(_huntConfig);
        _critController.SpawnParticles();
    }

    private void InitControlsAndJumping()
    {
        _correctTrajectoryHelper = new HuntCorrectTrajectoryHelper(ActiveData, _huntConfig);
        _aimer.Init(_huntConfig, _correctTrajectoryHelper, ActiveData);
        _jumpMover.Init(ActiveData, _correctTrajectoryHelper, _huntConfig);
        _aimer.OnReleased += Jump;
    }

    private void InitCurrentHunterPreyAndCamera()
    {
        ActiveData.CurrentHunter = ActiveData.Hunters[0];
        ActiveData.CurrentPrey = ActiveData.Prey[0];
        _boss = _level.isLevelWithBoss ? ActiveData.Prey[0] : null;
        _huntCamera.SetHuntPoint(ActiveData.CurrentHunter.LookPoint, ActiveData.CurrentPrey.LookPoint);
        _huntCamera.BeginFollowing();
        CacheNextDamage(ActiveData.CurrentHunter);
    }

    private void BeginLevel()
    {
        _correctTrajectoryHelper.UpdateForNewHunter();
        _timing = StartRoutine(Timing());
        if (_level.isLevelWithBoss)
        {
            var boss = ActiveData.CurrentPrey!;
            Delay(() => boss.PreyHealth.Bar?.Show(), _huntConfig.bossHealthBarShowDelay);
        }
        if (HuntTutorialsManager.ShowsTutorArrow(_levelIndex)) ShowTutorArrow(ActiveData.CurrentPrey!);
        var tutorials = new HuntTutorialsManager(GameObject, _jumpMover, Delay, () => _aimer.SetActive(true));
        if (!tutorials.OnLevelBegun(_levelIndex, FuryMode ? _huntUI.FuryUI : null)) _aimer.SetActive(true);
    }

    private static bool FuryMode => ServiceLocator.Has<GlobalConfig>() && ServiceLocator.Get<GlobalConfig>().useFurySpecialMode;

    private void InitFury()
    {
        _furyModeManager = GameObject.AddComponent<FuryModeManager>();
        _furyModeManager.Init(_jumpMover, ActiveData, _huntConfig, _aimer);
        if (_huntUI.FuryUI is { } panel) panel.Manager = _furyModeManager;
    }

    /// <summary>The arrow over the first prey, put away at the first bite.</summary>
    private void ShowTutorArrow(PreyCreature prey)
    {
        var template = Resources.LoadTemplate(TutorArrowPath);
        if (template == null) return;
        var arrow = GameObject.Instantiate(template, prey.Transform);
        arrow.Transform.LocalPosition = System.Numerics.Vector3.UnitZ;
        _disableOnFirstKill.Add(arrow);
    }

    private IEnumerator Timing()
    {
        while (true)
        {
            _levelPlayTime += Time.UnscaledDeltaTime;
            yield return null;
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, replacing the pending one.</summary>
    public void Delay(Action action, float seconds) => DelayUntil(action, Wait.Seconds(seconds));

    /// <summary>As <see cref="Delay"/>, on real time: slow motion does not stretch the wait.</summary>
    public void DelayRealtime(Action action, float seconds) => DelayUntil(action, Wait.RealSeconds(seconds));

    private void DelayUntil(Action action, WaitInstruction wait)
    {
        StopDelay();
        _delaying = StartRoutine(Delaying(action, wait));
    }

    public void StopDelay()
    {
        StopRoutine(_delaying);
        _delaying = null;
    }

    private IEnumerator Delaying(Action action, WaitInstruction wait)
    {
        yield return wait;
        _delaying = null;
        action();
    }
}
