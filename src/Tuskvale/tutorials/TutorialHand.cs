/*
 * Moves and scales a hand graphic through endless coroutine loops built from short motions that
 * end by themselves. Callers start a loop with ShowMovingBetweenPoints, or pass one of the public
 * iterators to Play; both store the handle that Stop uses. Loops that follow transforms choose a
 * camera first, and AnchorOf then turns each point into a position on the hand's canvas. Only one
 * handle is kept, so stop a running motion before starting another.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The board's pointer hand on its own camera canvas. Its motions follow scene points (3D nodes or
/// rects on other canvases), re-reading them each cycle, and run on real time so they keep playing
/// while the game is paused.
/// </summary>
public sealed class TutorialHand : MonoExtended
{
    [SerializeField] internal float _scaleTime = 0.2f;
    [SerializeField] internal float _downScale = 0.8f;
    [SerializeField] internal RectTransform _movable = null!;
    [SerializeField] internal HandShapeTurner _rotatablePart = null!;
    [SerializeField] internal float _defaultAngle;
    [SerializeField] internal float _pointDownAngle = 180f;
    [SerializeField] internal float _pointDownBackMoveTimeFactor = 0.5f;
    [SerializeField] internal Camera? testCamera;
    [SerializeField] internal Transform? testTransform;
    [SerializeField] internal Canvas _canvas = null!;
    /// <summary>
    /// Camera that projects world points. Motions that follow transforms set it as they begin and
    /// AnchorOf reads it, so the latest choice applies to the whole hand.
    /// </summary>
    private Camera? _cam;
    private Routine? _working;

    public Routine? Working => _working;
    public RectTransform Movable => _movable;

    public void Show()
    {
        GameObject.SetActive(true);
        _canvas.Enabled = true;
    }

    /// <summary>
    /// Only the canvas is switched off here, while Off deactivates the whole object; Show undoes
    /// both.
    /// </summary>
    public void Hide() => _canvas.Enabled = false;
    public void On() => GameObject.SetActive(true);
    public void Off() => GameObject.SetActive(false);
    public void ShowHandOnly() => _movable.GameObject.SetActive(true);

    public void SetCanvasToCamera(Camera camera, float planeDistance, int sortingOrder)
    {
        _canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        _canvas.WorldCamera = camera;
        _canvas.PlaneDistance = planeDistance;
        _canvas.SortingOrder = sortingOrder;
    }

    public Routine ShowMovingBetweenPoints(Transform p1, Transform p2, float time, float hoverTime)
    {
        _canvas.GameObject.SetActive(true);
        _working = StartRoutine(MovingBetweenPoints(p1, p2, time, hoverTime));
        return _working;
    }

    /// <summary>Keeps a motion's handle so <see cref="Stop"/> can end it.</summary>
    public Routine Play(IEnumerator motion)
    {
        _working = StartRoutine(motion);
        return _working;
    }

    public void Stop()
    {
        if (_working != null) StopRoutine(_working);
        _working = null;
    }

    public IEnumerator MovingBetweenPoints(Transform worldP1, Transform worldP2, float time, float hoverTime)
    {
        // This method is not an iterator itself, so the camera is picked when it is called;
        // PointingDown picks its own only when its routine first runs.
        _cam = Camera.Main;
        return DragCycles(worldP1, worldP2, time, hoverTime, _defaultAngle);
    }

    public IEnumerator MovingBetweenPointsAtAngle(Transform p1, Transform p2, float time, float hoverTime, float angle)
    {
        _cam = StaticContainer.UICamera ?? Camera.Main;
        return DragCycles(p1, p2, time, hoverTime, angle);
    }

    public IEnumerator MovingToPoint(Vector2 anchorPoint, float time)
    {
        var start = _movable.AnchoredPosition;
        float elapsed = 0f;
        while (true)
        {
            // A time of 0 or less gives factor 1 at once, which avoids the division and jumps to
            // the target. With time 0.5 and elapsed 0.2 the factor is 0.4.
            float factor = time > 0f ? Math.Clamp(elapsed / time, 0f, 1f) : 1f;
            _movable.AnchoredPosition = Vector2.Lerp(start, anchorPoint, factor);
            // Checked after the position is set, so the motion ends exactly on the target.
            if (factor >= 1f) yield break;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
    }

    public IEnumerator Scaling(float scale, float time)
    {
        float start = _movable.Transform.LocalScale.X;
        float elapsed = 0f;
        while (true)
        {
            float factor = time > 0f ? Math.Clamp(elapsed / time, 0f, 1f) : 1f;
            // Scaling is uniform and starts from the current X scale: from 1 to 0.8, factor 0.5
            // gives 0.9.
            _movable.Transform.LocalScale = new Vector3(start + (scale - start) * factor);
            if (factor >= 1f) yield break;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
    }

    public IEnumerator PointingAtAngle(float angle, Vector2 anchor1, Vector2 anchor2, float time)
    {
        yield return null;
        Aim(angle);
        while (true)
        {
            _movable.AnchoredPosition = anchor1;
            yield return MovingToPoint(anchor2, time);
            // The way back takes half as long: 0.6 seconds out, 0.3 back.
            yield return MovingToPoint(anchor1, time * 0.5f);
        }
    }

    public IEnumerator PointingAtAngle(float angle, Transform point, Vector2 offset, float time)
    {
        _cam = StaticContainer.UICamera ?? Camera.Main;
        yield return null;
        Aim(angle);
        while (true)
        {
            // Read once per cycle, so a point that moves is caught up with when the next cycle
            // starts. The offset is added after projection and is therefore in canvas units.
            var p1 = AnchorOf(point);
            _movable.AnchoredPosition = p1;
            yield return MovingToPoint(p1 + offset, time);
            yield return MovingToPoint(p1, time * 0.5f);
        }
    }

    public IEnumerator PointingDown(Transform point, float topY, float lowY, float time)
    {
        _cam = Camera.Main;
        yield return null;
        Aim(_pointDownAngle);
        while (true)
        {
            // The heights are added in world space before projection, so the distance travelled on
            // screen depends on the camera.
            var p1 = AnchorOf(point.Position + new Vector3(0f, topY, 0f));
            var p2 = AnchorOf(point.Position + new Vector3(0f, lowY, 0f));
            _movable.AnchoredPosition = p1;
            _movable.Transform.LocalScale = Vector3.One;
            yield return MoveAndScale(p1, p2, 1f, 1.1f, time);
            yield return MoveAndScale(p2, p1, 1.1f, 1f, time * _pointDownBackMoveTimeFactor);
        }
    }

    public void SetTestPosition()
    {
        if (testCamera == null || testTransform == null) return;
        _movable.AnchoredPosition = MiscUtils.GetAnchoredPositionOnCameraCanvas(testTransform.Position, testCamera, _canvas);
    }

    private IEnumerator DragCycles(Transform p1, Transform p2, float time, float hoverTime, float angle)
    {
        _rotatablePart.SetAngle(angle);
        _movable.GameObject.SetActive(true);
        _movable.Transform.LocalScale = Vector3.One;
        while (true)
        {
            // One cycle: jump to the start at full size, shrink as the press, drag, grow back as
            // the release, then hover.
            _movable.AnchoredPosition = AnchorOf(p1);
            _movable.Transform.LocalScale = Vector3.One;
            yield return Scaling(_downScale, _scaleTime);
            // The end point is read after the press and stays fixed during the drag.
            yield return MovingToPoint(AnchorOf(p2), time);
            yield return Scaling(1f, _scaleTime);
            // The release scaling counts towards the hover time: a hover of 0.5 with a scale time
            // of 0.2 waits 0.3 more, and a hover of 0.2 adds no wait.
            if (hoverTime - _scaleTime > 0f) yield return Wait.RealSeconds(hoverTime - _scaleTime);
            // Keeps a frame in each cycle even when the times are 0 and the inner motions finish
            // on their first pass.
            yield return null;
        }
    }

    private IEnumerator MoveAndScale(Vector2 from, Vector2 to, float scaleFrom, float scaleTo, float time)
    {
        float elapsed = 0f;
        while (true)
        {
            float factor = time > 0f ? Math.Clamp(elapsed / time, 0f, 1f) : 1f;
            _movable.AnchoredPosition = Vector2.Lerp(from, to, factor);
            // Scale and position share one factor, so both arrive together: from 1.1 to 1, halfway
            // is 1.05.
            _movable.Transform.LocalScale = new Vector3(scaleFrom + (scaleTo - scaleFrom) * factor);
            if (factor >= 1f) yield break;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
    }

    private void Aim(float angle)
    {
        _movable.GameObject.SetActive(true);
        _rotatablePart.SetAngle(angle);
    }

    /// <summary>A rect is read from where it is drawn; anything else is projected through the hand's camera.</summary>
    private Vector2 AnchorOf(Transform point)
    {
        var rect = point.GetComponent<RectTransform>();
        if (rect == null) return AnchorOf(point.Position);
        var center = rect.GetScreenRect().Center;
        // Dividing by the scale factor gives canvas units, and subtracting half the size moves the
        // origin to the canvas centre. For x = 960, factor 2 and width 800: 480 - 400 = 80.
        return center / _canvas.ScaleFactor - _canvas.Size * 0.5f;
    }

    private Vector2 AnchorOf(Vector3 worldPoint)
    {
        var camera = _cam ?? Camera.Main;
        // With no camera at all the hand goes to anchored position zero.
        return camera == null ? Vector2.Zero : MiscUtils.GetAnchoredPositionOnCameraCanvas(worldPoint, camera, _canvas);
    }
}
