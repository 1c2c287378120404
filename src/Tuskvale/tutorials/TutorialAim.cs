using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The first level's aiming lesson: while the current hunter may aim, the hand presses on the screen and
/// pulls the way that turns the arc green on the prey, under a caption. The hunt goes on meanwhile and the
/// player aims through it. The player's leap puts it away; if that leap missed, it shows again for the
/// next hunter, and a hit (or the level's end) ends it.
/// </summary>
public sealed class TutorialAim : Behaviour
{
    private const float PullTime = 0.8f;
    /// <summary>The hand holds on the green aim a moment, as a player checks it, before it lets go.</summary>
    private const float HoldOnGreenTime = 0.45f;
    private const float RestTime = 0.35f;

    private HuntManager _hunt = null!;
    private TutorialHand? _hand;
    private bool _waitingForTurn = true, _showing, _leapt;
    private int _missesAtLeap;

    public bool IsShowing => _showing;

    public void Init(HuntManager hunt)
    {
        _hunt = hunt;
        _hunt.Aimer.OnReleased += OnLeapt;
        var template = Resources.LoadTemplate(AimLessonTemplate.Path);
        if (template == null)
        {
            CLog.LogError(nameof(TutorialAim), $"no template at {AimLessonTemplate.Path}; the aiming lesson is skipped");
            return;
        }
        _hand = template.Instantiate().GetComponent<TutorialHand>();
        _hand?.Hide();
    }

    protected override void Update()
    {
        if (_hand == null) return;
        if (_hunt.IsComplete)
        {
            End();
            return;
        }
        if (_leapt && _hunt.Aimer.IsActive)
        {
            // The next hunter's turn: the lesson comes back only if the leap missed.
            _leapt = false;
            if (_hunt.ActiveData.MissCount == _missesAtLeap)
            {
                End();
                return;
            }
            _waitingForTurn = true;
        }
        if (_waitingForTurn && _hunt.Aimer.IsActive) Show();
    }

    private void Show()
    {
        _waitingForTurn = false;
        _showing = true;
        _hand!.Show();
        _hand.Play(Dragging(_hand));
    }

    private void OnLeapt()
    {
        if (!_showing) return;
        _missesAtLeap = _hunt.ActiveData.MissCount;
        _leapt = true;
        Hide();
    }

    private void Hide()
    {
        _showing = false;
        if (_hand == null) return;
        _hand.Stop();
        _hand.Hide();
    }

    private void End()
    {
        _showing = false;
        DropHand();
        GameObject.Destroy(this);
    }

    protected override void OnDestroy() => DropHand();

    private void DropHand()
    {
        _hunt.Aimer.OnReleased -= OnLeapt;
        if (_hand != null) GameObject.Destroy(_hand.GameObject);
        _hand = null;
    }

    /// <summary>Press, pull onto the green, hold, let go; each cycle re-reads the pull, as the prey move on.</summary>
    private IEnumerator Dragging(TutorialHand hand)
    {
        var movable = hand.Movable;
        hand._rotatablePart.SetAngle(TutorialHandTemplates.BoardHandAngle);
        while (true)
        {
            var screen = new Vector2(Screen.Width, Screen.Height);
            if (!AimPlan.TryMake(_hunt, true, screen, AimPlan.DragFrames, out var press, out var pull))
            {
                movable.GameObject.SetActive(false);
                yield return null;
                continue;
            }
            movable.GameObject.SetActive(true);
            movable.AnchoredPosition = Anchor(hand, press, screen);
            movable.Transform.LocalScale = Vector3.One;
            yield return hand.Scaling(hand._downScale, hand._scaleTime);
            yield return hand.MovingToPoint(Anchor(hand, press + pull, screen), PullTime);
            yield return Wait.RealSeconds(HoldOnGreenTime);
            yield return hand.Scaling(1f, hand._scaleTime);
            yield return Wait.RealSeconds(RestTime);
        }
    }

    /// <summary>A screen pixel (y up) as a position on the hand's canvas, whose middle is its origin.</summary>
    private static Vector2 Anchor(TutorialHand hand, Vector2 pixel, Vector2 screen)
    {
        var size = hand._canvas.Size;
        return pixel * size / screen - size * 0.5f;
    }
}
