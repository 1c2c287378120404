using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Aiming a leap with one drag: while the finger is down the arc from the current hunter is drawn
/// with its end marker, green when it ends on a prey; lifting the finger raises <see cref="OnReleased"/>.
/// Every hunter's aim starts from the tuning's start angle and least speed, straight along the camera.
/// The press holds the camera's view and takes its heading: the arc is drawn from the hunter in that
/// heading, so with the finger still it stays put while hunter and view ride along together.
/// </summary>
public sealed class HuntAimer : Behaviour
{
    private const string LogName = nameof(HuntAimer);
    private static readonly Vector3 MarkerOnHunter = new(0f, 0.3f, 0f);
    private static readonly Vector3 EndMarkerLift = new(0f, 0.1f, 0f);

    [SerializeField] internal LineRenderer _lineRenderer = null!;
    [SerializeField] internal Transform _endAimPoint = null!;
    [SerializeField] internal ParticleSystem? _hunterMarker;
    [SerializeField] internal AimView _aimView = new();
    /// <summary>The view an aim's heading comes from, held while the finger is down.</summary>
    [SerializeField] internal HuntCamera? _view;
    private HuntConfig _config = new();
    private HuntCorrectTrajectoryHelper _trajectoryHelper = null!;
    private HuntActiveData _activeData = new();
    private readonly AimDrag _drag = new();
    private readonly AimTrajectory _trajectory = new();
    private AimAtTarget _aimTarget = null!;
    private PreyCreature? _lastGreenTarget;
    private float _lastGreenTime;
    private Vector2 _oldPos;
    private bool _init, _isDown, _isActive, _hasStartedForNew;
    /// <summary>The heading taken as the finger came down: the drag turns the aim from it.</summary>
    private Vector3 _pressHeading = Vector3.UnitZ;
    private Vector3 _forwardDirection = Vector3.UnitZ;
    private Routine? _working;
    private PressButton? _button;

    public event Action? OnReleased;

    public AimTrajectory Trajectory => _trajectory;
    public bool AlwaysAimToHitClosestTarget { get; set; }
    public bool IsActive => _isActive;
    public bool IsDown => _isDown;
    /// <summary>The level heading an aim turns from: the press's while the finger is down, else the view's as it is now.</summary>
    public Vector3 Heading => _isDown ? _pressHeading : _view?.Heading ?? Vector3.UnitZ;
    public AimView.Status Status => _aimView.Current;
    /// <summary>The prey a release now would leap at: the one the aim is green on, or was within the grace time.</summary>
    public PreyCreature? ReleaseTarget
    {
        get
        {
            var target = _aimTarget?.Target as PreyCreature;
            if (target == null && _lastGreenTarget != null && Time.UnscaledTime - _lastGreenTime <= _config.aimGreenGraceTime) target = _lastGreenTarget;
            return target is { IsDead: false } ? target : null;
        }
    }

    public void Init(HuntConfig config, HuntCorrectTrajectoryHelper helper, HuntActiveData activeData)
    {
        _config = config;
        _trajectoryHelper = helper;
        _activeData = activeData;
        _aimTarget = new AimAtTarget(_aimView, config);
        _init = true;
        OnStopAiming();
    }

    public void SetActive(bool active)
    {
        CLog.Log($"[{LogName}] Set active: {active}");
        if (active == _isActive || !_init) return;
        if (active)
        {
            _isActive = true;
            _working = StartRoutine(Working());
            _button = UIManager.HasInstance ? UIManager.Inst.InputBtn?.Btn : null;
            if (_button == null) CLog.LogError(LogName, "no screen-wide input button; the hunt cannot be aimed");
            else
            {
                _button.OnDown += OnDown;
                _button.OnUp += OnUp;
            }
            return;
        }
        Unsubscribe();
        if (_isDown) _view?.ReleaseView();
        _isDown = false;
        _isActive = false;
        StopRoutine(_working);
        _working = null;
    }

    public void ResetForNewHunter() => _hasStartedForNew = false;

    public void SetDamageData(HunterDamageData damageData) => _aimTarget.Damage = damageData;

    public void OnDown()
    {
        if (_activeData.CurrentHunter is { } hunter) _view?.HoldView(hunter.Transform);
        _pressHeading = _view?.Heading ?? Vector3.UnitZ;
        _isDown = true;
        _oldPos = Engine.Input.PointerPosition;
        OnStartAim();
    }

    public void OnUp()
    {
        if (!_isDown) return;
        _isDown = false;
        _oldPos = Engine.Input.PointerPosition;
        OnStopAiming();
        LockOnReleaseTarget();
        _aimTarget.OnExit();
        AlwaysAimToHitClosestTarget = false;
        _drag.Release();
        _view?.ReleaseView();
        OnReleased?.Invoke();
    }

    public void OnStartAim()
    {
        _lineRenderer.GameObject.SetActive(true);
        SetHunterMarker();
        _hunterMarker?.GameObject.SetActive(true);
        _aimView.SetWhiteStatus();
        _lastGreenTarget = null;
        if (!_hasStartedForNew)
        {
            _hasStartedForNew = true;
            ResetStartAimPosition();
        }
        UpdateTrajectory();
        RedrawTrajectory();
        _endAimPoint.GameObject.SetActive(true);
        _endAimPoint.Position = _trajectory.start;
        // A tap without a drag leaps along the start arc: a fury leap still needs its prey chosen.
        if (AlwaysAimToHitClosestTarget) UpdateTarget();
    }

    public void OnStopAiming()
    {
        _lineRenderer.GameObject.SetActive(false);
        _endAimPoint.GameObject.SetActive(false);
        _hunterMarker?.GameObject.SetActive(false);
    }

    public void ResetStartAimPosition()
    {
        SetHunterMarker();
        _drag.Reset(_config);
        _forwardDirection = Heading;
    }

    /// <summary>One frame's pointer movement: the angle, speed and turn change, the arc and its target follow.</summary>
    public void MoveTrajectory(Vector2 screenDelta)
    {
        _drag.Step(screenDelta, _config);
        _forwardDirection = AimDrag.Turn(Heading, _drag.AngleXZ);
        UpdateTrajectory();
        RedrawTrajectory();
        _endAimPoint.Position = _trajectory.end + EndMarkerLift;
        UpdateTarget();
    }

    /// <summary>The prey the arc's end lands on lights the aim; a fury charge snaps it to the nearest prey.</summary>
    private void UpdateTarget()
    {
        if (AlwaysAimToHitClosestTarget)
        {
            _trajectoryHelper.SetToClosestTarget(_trajectory.end, out var closest);
            if (closest != null) OnGreen(closest);
        }
        else if (_trajectoryHelper.CheckTrajectory(_trajectory, out var prey) && prey != null) OnGreen(prey);
        else _aimTarget.OnExit();
    }

    private void OnGreen(PreyCreature prey)
    {
        _aimTarget.OnEnter(prey);
        _lastGreenTarget = prey;
        _lastGreenTime = Time.UnscaledTime;
    }

    /// <summary>
    /// Green means hit: a release while the aim is green, or within the grace time after it last was,
    /// leaps at that prey even when it has walked off the arc's end since.
    /// </summary>
    private void LockOnReleaseTarget()
    {
        if (ReleaseTarget is { } target) _trajectoryHelper.LockOn(target);
        else _trajectoryHelper.Unlock();
        _lastGreenTarget = null;
    }

    public void UpdateTrajectory()
    {
        var hunter = _activeData.CurrentHunter;
        if (hunter == null) return;
        // For example, speed 10 at 45 degrees with g 10 lands 10 units away, peaks 2.5 units up
        // and takes about 1.41 seconds.
        _trajectory.Set(hunter.Transform.Position, _forwardDirection, _drag.AngleThrow, _drag.Force, _config.g);
    }

    public void RedrawTrajectory()
    {
        int count = _lineRenderer.PositionCount;
        if (count == 0) return;
        // Five points give t = 0, 0.25, 0.5, 0.75 and 1; a single point sits at the start, which
        // avoids dividing by zero.
        for (int i = 0; i < count; i++)
            _lineRenderer.SetPosition(i, _trajectory.DrawnPoint(count == 1 ? 0f : i / (count - 1f), _config.aimLineHeightMultiplier));
    }

    public void SetHunterMarker()
    {
        if (_hunterMarker == null || _activeData.CurrentHunter == null) return;
        _hunterMarker.Transform.SetParent(_activeData.CurrentHunter.Transform, false);
        _hunterMarker.Transform.LocalPosition = MarkerOnHunter;
    }

    protected override void OnDisable() => Unsubscribe();

    private IEnumerator Working()
    {
        while (true)
        {
            if (_isDown)
            {
                var pointer = Engine.Input.PointerPosition;
                // OnDown stores the press position, so the first step measures only movement since
                // the press.
                MoveTrajectory(pointer - _oldPos);
                _oldPos = pointer;
            }
            yield return null;
        }
    }

    private void Unsubscribe()
    {
        if (_button == null) return;
        _button.OnDown -= OnDown;
        _button.OnUp -= OnUp;
        // Forgetting the button makes a repeat call harmless, as both SetActive(false) and
        // OnDisable come here.
        _button = null;
    }
}
