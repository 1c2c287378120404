using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

public sealed partial class MergeManager
{
    public const int StartPurchasePrice = 500;
    private const int CellPriceStep = 1500;

    private int _currentCellPrice = StartPurchasePrice;
    private int _cellsPurchasedLevel;
    /// <summary>
    /// Zero-based row whose cells are sold: with 5 cells per row, index 1 covers views 5 to 9.
    /// </summary>
    private int _purchasableRowIndex = 1;
    private Routine? _priceChecking;

    public int CurrentCellPrice => _currentCellPrice;

    /// <summary>
    /// Counts the bought cells in the sold row; a grid without that row gives 0, and so the
    /// starting price.
    /// </summary>
    public int CalculateCellsPurchaseLevel()
    {
        int count = 0;
        if (_purchasableRowIndex < Grid.mergeRows.Count)
            foreach (var cell in Grid.mergeRows[_purchasableRowIndex].cells)
                if (cell.isPurchased) count++;
        _cellsPurchasedLevel = count;
        return count;
    }

    /// <summary>500 for the first cell, then 1500 × n + 1500 (there is no 1500 step).</summary>
    public int CalculateNewCellCost(int level)
    {
        // Levels 0, 1 and 2 give 500, 3000 and 4500.
        _currentCellPrice = level == 0 ? StartPurchasePrice : CellPriceStep * level + CellPriceStep;
        return _currentCellPrice;
    }

    public void TryPurchaseCell(MergeCellView view)
    {
        if (view.Cell.isPurchased) return;
        if (!GameMoney.CanAfford(ECurrency.Money, _currentCellPrice))
        {
            view.AnimateCost();
            _purchasePanel.ShowShortOf(ECurrency.Money);
            return;
        }
        int price = _currentCellPrice;
        view.Cell.isPurchased = true;
        view.HideCost();
        view.SetEmpty();
        view.PlayPurchasedParticles();
        _cellsPurchasedLevel += 1;
        CalculateNewCellCost(_cellsPurchasedLevel);
        AssignCostForNewCells();
        Analytics.OnCellPurchased(view.Coord.x, view.Coord.y);
        // The cell is written before the money is taken (which writes the main record): a kill between
        // the two never leaves the player paid for nothing.
        SaveGrid();
        GameMoney.TrySpendMoney(price, EMoneyReason.CellPurchase);
        // A new free cell (or less money) can change which purchase button applies.
        _purchasePanel.UpdateButtons();
    }

    public void AssignCostForNewCells()
    {
        int first = _purchasableRowIndex * _rowCount;
        for (int i = first; i < first + _rowCount && i < _cellViews.Count; i++)
            if (!_cellViews[i].Cell.isPurchased) _cellViews[i].ShowCost(_currentCellPrice);
    }

    /// <summary>Every frame: the locked cells' prices turn white when affordable and red when not.</summary>
    private IEnumerator CellPriceChecking()
    {
        while (true)
        {
            int money = DataSaver.Inst?.Money ?? 0;
            int first = _purchasableRowIndex * _rowCount;
            for (int i = first; i < first + _rowCount && i < _cellViews.Count; i++)
                if (!_cellViews[i].Cell.isPurchased) _cellViews[i].UpdateCostView(money >= _currentCellPrice);
            yield return null;
        }
    }
}
