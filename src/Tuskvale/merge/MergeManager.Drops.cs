/*
 * Follows one finger over the board from press to release. OnDown casts a ray at the pointer and
 * either tries to buy the cell, tries to open a cage, or stores the creature in _dragged. OnMove
 * carries it and tints the cells below, and OnUp ends the drag as a miss, a put-back, a merge, a
 * swap or a move. The helpers read _dragged with "!", so they need a drag in progress. A release
 * that ends a drag leaves _dragged null and reports one result through OnPut.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

public sealed partial class MergeManager
{
    private static readonly Vector3 DragLift = new(0f, 1f, 0f);

    public void OnDown()
    {
        _pointIsDown = true;
        // All three start equal, so the first movement step is measured from this press and not
        // from where the last one ended.
        _pointerPos = _pointerOldPos = _controlPos = PointerNow;
        _dragged = null;
        // The ray can hit a collider that carries no cell view, so a true result still needs the
        // null check.
        if (!CastAtControl(out _, out var view) || view == null) return;
        if (!view.Cell.isPurchased)
        {
            TryPurchaseCell(view);
            return;
        }
        if (view.Cell.isEmpty) return;
        if (view.Cell.itemLevel == GlobalConfig.CageRewardItemId)
        {
            TryOpenCage(view.Item?.GameObject, view);
            return;
        }
        if (view.Item == null) return;
        // A creature still stepping forward lands at once, so the finger takes it from its cell.
        view.Item.Transform.DoKill(complete: true);
        // Must be set before the green search below, which reads the level and the origin cell
        // from _dragged.
        _dragged = new DraggedItem(view);
        _dragged.Item.SetHighlightStatus();
        FindCellsForGreenHighlight();
        _mergeSoundsPlayer.PlayPicked();
    }

    public void OnMove()
    {
        if (_dragged == null) return;
        if (!CastAtControl(out var hit, out var view)) return;
        _dragged.ItemTr.Position = hit.Point + DragLift;
        // TryChangeUnderCell also records the new cell, so the order of the tests matters: red is
        // set once on entering a cell, not each frame. Red does not refuse the drop: a level 3
        // creature released over a level 5 one swaps with it unless the cell is blocked.
        if (view != null && TryChangeUnderCell(view) && !CheckCanPut(view)) view.Colors.SetRedMaterial();
    }

    public void OnUp()
    {
        _pointIsDown = false;
        if (_dragged == null) return;
        if (!CastAtControl(out _, out var view) || view == null || view.Cell.isBlocked)
        {
            MissPut();
            return;
        }
        // Kept in a local because PutDraggedItemBack clears _dragged before the result is sent.
        var origin = _dragged.OriginalCell;
        if (!view.Cell.isPurchased)
        {
            CLog.Log("[MergeManager] " + view.GameObject.Name + " not purchased");
            var unavailable = MergePutResult.CellUnavailableCase(view.Coord, origin.Coord);
            unavailable.Log();
            PutDraggedItemBack();
            OnPut?.Invoke(unavailable);
            return;
        }
        // Tested before the levels are compared, so a creature dropped at home is not taken for
        // its own merge partner.
        if (view == origin)
        {
            var same = MergePutResult.PutToSame(origin.Coord);
            PutDraggedItemBack();
            same.Log();
            OnPut?.Invoke(same);
            return;
        }
        MergePutResult result;
        if (view.Cell.itemLevel > 0)
        {
            CLog.Log("[MergeManager] putting to cell NON-empty");
            int level = _dragged.Item.MyLevel;
            if (view.Cell.itemLevel == level)
            {
                result = TryMerge(level, view);
                Analytics.OnMergeNewItem(level);
            }
            else
            {
                result = TrySwap(level, view);
            }
        }
        else
        {
            result = TryPutToNewEmpty(view);
        }
        // Cleared before OnPut, so listeners already see the drag as over. A refused merge has
        // cleared it earlier, and doing so again changes nothing.
        _dragged = null;
        UpdateActiveGroupTotalDamage();
        result.Log();
        OnPut?.Invoke(result);
    }

    private void FindCellsForGreenHighlight()
    {
        var dragged = _dragged!;
        foreach (var view in _cellViews)
        {
            if (view == dragged.OriginalCell) continue;
            var cell = view.Cell;
            if (!cell.isPurchased || cell.isBlocked || cell.itemLevel != dragged.Item.MyLevel) continue;
            dragged.HighlightedGreenCells.Add(view);
            view.Colors.SetGreenMaterial();
        }
    }

    /// <summary>
    /// Returns true only when the finger enters another purchased cell. The cell left behind goes
    /// back to its normal colour unless it is a green merge target, which keeps its mark for the
    /// whole drag.
    /// </summary>
    private bool TryChangeUnderCell(MergeCellView view)
    {
        var dragged = _dragged!;
        if (view == dragged.UnderCell || !view.Cell.isPurchased) return false;
        if (!dragged.HighlightedGreenCells.Contains(dragged.UnderCell)) dragged.UnderCell.Colors.SetNormal();
        dragged.UnderCell = view;
        return true;
    }

    private bool CheckCanPut(MergeCellView view) =>
        view.Cell.isPurchased && (view.Cell.isEmpty || view.Cell.itemLevel == _dragged!.Item.MyLevel);

    private void MissPut()
    {
        var miss = MergePutResult.MissCase(_dragged!.OriginalCell.Coord);
        PutDraggedItemBack();
        miss.Log();
        OnPut?.Invoke(miss);
        _mergeSoundsPlayer.PlayMissed();
    }

    private void PutDraggedItemBack()
    {
        CLog.Log("[MergeManager] putting back to original");
        _dragged?.PutBack();
        _dragged = null;
    }

    private MergePutResult TryPutToNewEmpty(MergeCellView view)
    {
        CLog.Log("[MergeManager] putting to new empty cell");
        var dragged = _dragged!;
        view.PutItemToCell(dragged.Item);
        dragged.OnPut();
        dragged.OriginalCell.SetEmpty();
        return MergePutResult.PutToEmpty(view.Coord, dragged.OriginalCell.Coord);
    }

    private MergePutResult TryMerge(int level, MergeCellView view)
    {
        var dragged = _dragged!;
        var origin = dragged.OriginalCell.Coord;
        // Checked before either creature is retired, so a refused merge can still put the dragged
        // one back.
        if (_spawner == null || !_spawner.CanUpgrade(level))
        {
            CLog.LogRed(string.Format("[{0}] level {1} Cannot upgrade", LogName, level));
            PutDraggedItemBack();
            return MergePutResult.MergeFailed(view.Coord, origin, level - 1, level);
        }
        MergeAt(view, level + 1);
        _mergeSoundsPlayer.PlayMerge();
        view.PlaySpawnedParticles();
        dragged.OnPut();
        if (DataSaver.Inst is { } saver) saver.ProgressData.mergesMade += 1;
        TryOfferDoubleMerge(level + 1);
        return MergePutResult.MergeSuccessful(view.Coord, origin, level, level + 1);
    }

    /// <summary>Both creatures leave the board (switched off at once, removed at the end of the frame) and the next level takes the target cell.</summary>
    private void MergeAt(MergeCellView view, int newLevel)
    {
        var origin = _dragged!.OriginalCell;
        Retire(origin);
        Retire(view);
        _spawner!.SpawnAtCell(view, newLevel)?.AnimateBounce();
    }

    private static void Retire(MergeCellView view)
    {
        if (view.Item != null)
        {
            view.Item.GameObject.SetActive(false);
            Engine.GameObject.Destroy(view.Item.GameObject);
        }
        view.SetEmpty();
    }

    /// <summary>
    /// Dragging level 3 from A onto level 5 in B leaves 5 in A and 3 in B. The resident moves
    /// first, while view.Item still refers to it.
    /// </summary>
    private MergePutResult TrySwap(int level, MergeCellView view)
    {
        var dragged = _dragged!;
        var origin = dragged.OriginalCell;
        if (view.Item != null) origin.PutItemToCell(view.Item);
        else origin.SetEmpty();
        view.PutItemToCell(dragged.Item);
        var result = MergePutResult.Swap(view.Coord, origin.Coord, level - 1, level);
        dragged.OnPut();
        _mergeSoundsPlayer.PlaySwapped();
        return result;
    }
}
