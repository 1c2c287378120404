/*
 * Start creates the hand, caption and spotlight once, and Begin then shows or hides them for each
 * step. Update only watches the clock and calls Begin when a step's time is up. Since Begin first
 * clears whatever the last step left on screen, steps can start in any order, which is what lets
 * First choose the opening one.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale.Desktop;

/// <summary>Steps the tutorial showcase through its three hints, a few real seconds each, round and round.</summary>
public sealed class TutorialShowcaseDirector : Behaviour
{
    /// <summary>
    /// The order is the playing order, and Update wraps with a literal 3, so a new step needs that
    /// number raised and a case in Begin.
    /// </summary>
    public enum Step { Tap, Drag, Spotlight }

    private const float StepTime = 4f;
    private const float DragTime = 0.9f;
    private const float HoverTime = 0.6f;
    private const float PokeTime = 0.5f;
    private static readonly Vector2 PokeOffset = new(40f, -70f);

    public Step First;
    public Button Play = null!;
    public Button Claim = null!;
    public RectTransform CellA = null!;
    public RectTransform CellB = null!;
    public Transform Board = null!;

    private readonly TutorHandHelper _hints = new();
    private TutorialHand _boardHand = null!;
    private DragTutorialUI _caption = null!;
    private TutorSpotlightUI _spotlight = null!;
    private Step _step;
    private float _stepStarted;

    protected override void Start()
    {
        _boardHand = Resources.LoadTemplate(TutorialHandTemplates.BoardHandPath)!.Instantiate().GetComponent<TutorialHand>()!;
        _caption = Resources.LoadTemplate(TutorialScreenTemplates.DragCaptionPath)!.Instantiate(Board).GetComponent<DragTutorialUI>()!;
        _caption.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 220f);
        _spotlight = Resources.LoadTemplate(TutorialScreenTemplates.SpotlightPath)!.Instantiate().GetComponent<TutorSpotlightUI>()!;
        // The hint hand must exist before the first Begin, which hides it and may then move it.
        _hints.SpawnForPoint(Play.GetComponent<RectTransform>()!);
        Begin(First);
    }

    protected override void Update()
    {
        // Spotlight is 2, so (2 + 1) % 3 returns to Tap. Unscaled time keeps the steps going when
        // the game's time scale changes.
        if (Time.UnscaledTime - _stepStarted >= StepTime) Begin((Step)(((int)_step + 1) % 3));
    }

    private void Begin(Step step)
    {
        _step = step;
        _stepStarted = Time.UnscaledTime;
        _hints.SetActive(false);
        _boardHand.Stop();
        _boardHand.Off();
        _caption.GameObject.SetActive(false);
        // Drops the target before hiding, so the spotlight is no longer tied to the button when
        // another step begins.
        _spotlight.Follow(null);
        _spotlight.HideAll();
        switch (step)
        {
            case Step.Tap:
                _hints.ChangePoint(Play.GetComponent<RectTransform>()!);
                _hints.SetActive(true);
                break;
            case Step.Drag:
                _boardHand.Show();
                _boardHand.ShowMovingBetweenPoints(CellA.Transform, CellB.Transform, DragTime, HoverTime);
                _caption.GameObject.SetActive(true);
                var scaleTime = _boardHand._scaleTime;
                // The last argument comes to scaleTime + 1.5, from a drag of 0.9 and a hover of
                // 0.6; a scaleTime of 0.2 would give 1.7. Reading it from the hand keeps the
                // caption in step with the hand's movement.
                _caption.GetComponent<DragTutorialTimeline>()!.Play(scaleTime, DragTime, 2f * scaleTime + DragTime + HoverTime - scaleTime);
                break;
            case Step.Spotlight:
                _spotlight.Show();
                _spotlight.Follow(Claim.GetComponent<RectTransform>(), 24f);
                // The board hand draws above the dim, so it stays bright outside the hole.
                _boardHand.Show();
                _boardHand.Play(_boardHand.PointingAtAngle(TutorialHandTemplates.BoardHandAngle, Claim.Transform, PokeOffset, PokeTime));
                break;
        }
    }
}
