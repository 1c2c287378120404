using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The map's touch handling: blockers, the drag that scrolls the camera, the tap that plays, the glide home.</summary>
public sealed partial class MapManager
{
    public const float CastMaxDistance = 100f;
    /// <summary>Finger moves of at most this many pixels a frame do not scroll.</summary>
    private const float DragDeadZone = 1f;

    private bool _controlsOn;
    private bool _isDown;
    private Vector3 _mouseOldPos;
    private Routine? _controls;
    private Routine? _movingCamera;
    private int _blockersCount;
    private PressButton? _inputButton;

    public bool ControlsOn => _controlsOn;
    public int BlockersCount => _blockersCount;
    public bool IsMovingCameraBack => _movingCamera is { IsRunning: true };

    private static Vector3 PointerNow => new(Engine.Input.PointerPosition, 0f);

    /// <summary>Every block is matched by one unblock later; unblocks never count below zero.</summary>
    public void AllowControls(bool allow)
    {
        // Two blocks give 2; the first unblock leaves 1 and the controls off, the second reaches 0
        // and turns them on.
        _blockersCount = allow ? Math.Max(0, _blockersCount - 1) : _blockersCount + 1;
        CLog.Log(string.Format("BLockers count: {0}", _blockersCount));
        SetControls(_blockersCount == 0);
    }

    public void SetControls(bool allow)
    {
        StopRoutine(_controls);
        _controls = null;
        if (!_controlsOn && allow)
        {
            // Returning here leaves _controlsOn false, so a later call tries to subscribe again.
            if (!Subscribe()) return;
            _controls = StartRoutine(Controls());
        }
        else if (_controlsOn && !allow)
        {
            Unsubscribe();
        }
        else if (_controlsOn && allow)
        {
            // Already subscribed: only the routine restarts, since subscribing again would run
            // each handler twice per press.
            _controls = StartRoutine(Controls());
        }
        _controlsOn = allow;
    }

    /// <summary>Glides the map camera back to the current level over the configured time.</summary>
    public void MoveCameraBack()
    {
        StopRoutine(_movingCamera);
        _movingCamera = StartRoutine(MovingCamera());
    }

    protected override void OnDisable() => Unsubscribe();

    private bool Subscribe()
    {
        var button = UIManager.HasInstance ? UIManager.Inst.InputBtn?.Btn : null;
        if (button == null)
        {
            CLog.LogError(nameof(MapManager), "no screen-wide input button; map controls stay off");
            return false;
        }
        _inputButton = button;
        button.OnDown += OnDown;
        button.OnUp += OnUp;
        return true;
    }

    private void Unsubscribe()
    {
        // A release after this point is no longer heard, so the press must end here or scrolling
        // would resume with no finger down.
        _isDown = false;
        if (_inputButton == null) return;
        _inputButton.OnDown -= OnDown;
        _inputButton.OnUp -= OnUp;
        _inputButton = null;
    }

    /// <summary>Scrolls by a fixed step a frame while the finger moves vertically, whatever the length of the move.</summary>
    private IEnumerator Controls()
    {
        yield return null;
        _mouseOldPos = PointerNow;
        while (true)
        {
            if (_isDown)
            {
                var pointer = PointerNow;
                float dy = pointer.Y - _mouseOldPos.Y;
                if (MathF.Abs(dy) > DragDeadZone)
                {
                    float speed = _config.config.mapScrollSpeed;
                    var position = _camera.Transform.Position;
                    // The upper limit is applied last. With limits -10 and 5 and a speed of 0.5, a
                    // camera at 4.8 moving up gets 5.3 and is held at 5.
                    position.Z = MathF.Min(MathF.Max(position.Z + (dy >= 0f ? speed : -speed), _cameraLimits.X), _cameraLimits.Y);
                    _camera.Transform.Position = position;
                }
                // Updated even inside the dead zone, so slow movements are judged frame by frame
                // and never add up to a scroll.
                _mouseOldPos = pointer;
            }
            yield return null;
        }
    }

    private void OnDown()
    {
        if (!_controlsOn) return;
        _isDown = true;
        StopRoutine(_movingCamera);
        var ray = _camera.ScreenPointToRay(Engine.Input.PointerPosition);
        if (Physics.Raycast(ray, CastMaxDistance, _config.config.mapLevelMask, out var hit) && hit.Collider == _playLevelCollider)
        {
            CLog.Log($"[{LogName}] Player clicked on map marker to play level");
            AllowControls(false);
            _tabs.PlayLevel();
            // A refused start (an empty front line) leaves the map as it was.
            if (!_tabs.IsLoadingLevel) AllowControls(true);
        }
        _mouseOldPos = PointerNow;
    }

    private void OnUp() => _isDown = false;

    private IEnumerator MovingCamera()
    {
        var from = _camera.Transform.Position;
        float duration = _config.config.mapScrollBackTime;
        // A duration of zero or less skips the loop and the camera jumps straight home.
        for (float elapsed = Time.DeltaTime; elapsed < duration; elapsed += Time.DeltaTime)
        {
            _camera.Transform.Position = Vector3.Lerp(from, MainCameraPosition, elapsed / duration);
            yield return null;
        }
        _camera.Transform.Position = MainCameraPosition;
    }
}
