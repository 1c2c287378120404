using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The first lesson: the board hand drags one creature onto its twin until the player merges two;
/// then the front row is filled for the first hunt.
/// </summary>
public sealed class TutorialMerge : MergeSceneTutorial
{
    /// <summary>Above the board, clear of the cells the hand drags between.</summary>
    private static readonly System.Numerics.Vector2 CaptionPlace = new(0f, 620f);

    private Routine? _handMoving;
    private DragTutorialUI? _caption;

    private IMergeManager Board => Scene.Board;
    private TutorialHand Hand => Scene.Hand;

    public override void PlayTutorial(Action callback)
    {
        CLog.Log("[TutorialMerge Started]");
        base.PlayTutorial(callback);
        var panel = Scene.PurchasePanel;
        panel.SetActiveAll(false);
        panel.StopRespondingToMerge();
        Board.AllowControls(true);
        Board.OnPut += OnMergePut;
        ShowHandTutor();
    }

    /// <summary>
    /// The hand drags between the first two creatures of one level, a back one onto a front one.
    /// A board with no such pair is given one; with no room for it the lesson waits, hand hidden,
    /// for the next drop to make room.
    /// </summary>
    public void ShowHandTutor()
    {
        var hand = Hand;
        hand.Stop();
        var cells = Board.GetAllCellViewsWithNonEmpty();
        if (!TryFindPair(cells, out var first, out var second) && !TryGivePair(out first, out second))
        {
            CLog.LogRed(cells.Count < 2 ? "[TutorialMerge] ERROR: nonEmptyCells.Count < 2" : "[TutorialMerge] ERROR: no two creatures of one level");
            hand.Hide();
            _caption?.GameObject.SetActive(false);
            return;
        }
        hand.Show();
        bool backOntoFront = first.Coord.y == 0 && second.Coord.y != 0;
        var (from, to) = backOntoFront ? (second, first) : (first, second);
        var config = ServiceLocator.Get<GlobalConfig>();
        _handMoving = hand.ShowMovingBetweenPoints(from.SpawnPoint, to.SpawnPoint, config.mergeTutorialHandMoveTime, config.mergeTutorialHandHoverTime);
        ShowCaption(hand, config);
    }

    /// <summary>
    /// A board left without a pair (a restart after the merge, before it was marked passed) gets a twin
    /// of its lowest creature, or two of the first level when it holds none, in free cells.
    /// </summary>
    private bool TryGivePair(out MergeCellView first, out MergeCellView second)
    {
        int level = LowestCreatureLevel(Board.GetAllCellViewsWithNonEmpty());
        for (int gift = 0; gift < 2; gift++)
        {
            if (!Board.HasFreeCell() || Board.AddNewCreatureToFreeCell(level) != 0) break;
            CLog.Log($"[TutorialMerge] Gave a creature of level {level} to merge");
            DataSaver.SaveMergeGrid();
            if (TryFindPair(Board.GetAllCellViewsWithNonEmpty(), out first, out second)) return true;
        }
        first = second = null!;
        return false;
    }

    private static int LowestCreatureLevel(List<MergeCellView> cells)
    {
        int lowest = 0;
        foreach (var view in cells)
            if (view.Cell.holdsCreature && (lowest == 0 || view.Cell.itemLevel < lowest)) lowest = view.Cell.itemLevel;
        return lowest == 0 ? MergeManager.StartItemsLevel : lowest;
    }

    /// <summary>"Tap", "Hold", "Release" in step with the hand; the caption goes at the player's first press.</summary>
    private void ShowCaption(TutorialHand hand, GlobalConfig config)
    {
        if (_caption == null)
        {
            _caption = Resources.LoadTemplate(TutorialScreenTemplates.DragCaptionPath)!.Instantiate(hand.Transform).GetComponent<DragTutorialUI>()!;
            _caption.GetComponent<RectTransform>()!.AnchoredPosition = CaptionPlace;
        }
        _caption.GameObject.SetActive(true);
        float press = hand._scaleTime;
        float cycle = 2f * press + config.mergeTutorialHandMoveTime + MathF.Max(0f, config.mergeTutorialHandHoverTime - press);
        _caption.GetComponent<DragTutorialTimeline>()!.Play(press, config.mergeTutorialHandMoveTime, cycle);
    }

    /// <summary>
    /// After the merge the front row is filled; the lesson ends once the creatures stepping forward
    /// have landed, so the next hand waits and the step reads as the board's own move.
    /// </summary>
    private void OnMergePut(MergePutResult result)
    {
        if (result.resultType != EMergePutType.MergeSuccessful)
        {
            ShowHandTutor();
            return;
        }
        Board.OnPut -= OnMergePut;
        HideHand();
        Board.AllowControls(false);
        float glide = Board.FillMaxFirstRow();
        if (glide > 0f) Delay(Finish, glide);
        else Finish();
    }

    private void HideHand()
    {
        var hand = Hand;
        hand.Stop();
        _handMoving = null;
        hand.Hide();
        if (_caption != null) GameObject.Destroy(_caption.GameObject);
        _caption = null;
    }

    /// <summary>Board order: the first two cells holding creatures of one level.</summary>
    private static bool TryFindPair(List<MergeCellView> cells, out MergeCellView first, out MergeCellView second)
    {
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
                if (cells[i].Cell.holdsCreature && cells[i].Cell.itemLevel == cells[j].Cell.itemLevel)
                {
                    (first, second) = (cells[i], cells[j]);
                    return true;
                }
        first = second = null!;
        return false;
    }
}
