using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Paid creatures cost the current price (5 more after each) and free ones come from a rewarded
/// ad; the level of both follows the buy-level table of creatures obtained so far.
/// </summary>
public sealed class MergeItemPurchaser : Behaviour, IMergeItemPurchaser
{
    public const byte Done = 0;
    public const byte NotEnoughMoney = 1;
    public const byte NoFreeCell = 2;
    public const byte SpawnFailed = 3;
    private const string LogName = nameof(MergeItemPurchaser);

    /// <summary>Upper bounds of the buy-level steps: up to 25 bought gives 0, up to 79 gives 1, ...; beyond the last, 12.</summary>
    private static readonly int[] BuyLevelSteps = { 25, 79, 129, 160, 190, 220, 260, 300, 340, 400, 450, 500 };

    internal IMergeManager _board = null!;
    internal ICreatureSpawner _spawner = null!;
    private MergeCellView? _availableCell;

    /// <summary>A full board is reported before a short purse, so no button offers a creature there is no room for.</summary>
    public byte CheckPurchasePossible()
    {
        if (!TryGetAvailableCell()) return NoFreeCell;
        return CheckMoney() ? Done : NotEnoughMoney;
    }

    public byte PurchaseNew()
    {
        if (!TargetCell(out var cell)) return NoFreeCell;
        var saver = DataSaver.Inst!;
        if (!GameMoney.CanAfford(ECurrency.Money, saver.CreatureCost))
        {
            CLog.Log("[MergeItemPurchaser] Not enough money");
            return NotEnoughMoney;
        }
        int buyLevel = saver.MergeCreaturesPurchasedCount;
        int level = GetItemLevel(buyLevel);
        var creature = Spawn(cell, level);
        if (creature == null) return SpawnFailed;
        CLog.Log(string.Format("[{0}] Purchased item_level: {1}, buyLevel: {2}, cell: {3}, instance: {4} ", LogName, level, buyLevel, cell.GameObject.Name, creature.GameObject.Name));
        int oldCost = saver.CreatureCost;
        saver.CreatureCost = oldCost + GlobalConfig.AddedCostAfterPurchase;
        saver.MergeCreaturesPurchasedCount = buyLevel + 1;
        saver.ProgressData.mergePurchaseCount += 1;
        // The creature is written before the money is taken (which writes the main record), so a kill
        // between the two never leaves the player paid for nothing.
        DataSaver.SaveMergeGrid();
        GameMoney.TrySpendMoney(oldCost, EMoneyReason.CreaturePurchase);
        _availableCell = null;
        _board.UpdateActiveGroupTotalDamage();
        return Done;
    }

    public byte AddNewNoCharge()
    {
        if (!TargetCell(out var cell)) return NoFreeCell;
        var saver = DataSaver.Inst!;
        int buyLevel = saver.MergeCreaturesPurchasedCount;
        int level = GetItemLevel(buyLevel) + 1;
        var creature = Spawn(cell, level);
        if (creature == null) return SpawnFailed;
        CLog.Log(string.Format("[{0}] Added free item_level: {1}, buyLevel: {2}, cell: {3}, instance: {4} ", LogName, level, buyLevel, cell.GameObject.Name, creature.GameObject.Name));
        saver.MergeCreaturesPurchasedCount = buyLevel + 1;
        _availableCell = null;
        _board.UpdateActiveGroupTotalDamage();
        return Done;
    }

    public bool CheckMoney() => DataSaver.Inst is { } saver && saver.Money >= saver.CreatureCost;

    public static int GetItemLevel(int buyLevel)
    {
        for (int i = 0; i < BuyLevelSteps.Length; i++)
            if (buyLevel <= BuyLevelSteps[i]) return i;
        return BuyLevelSteps.Length;
    }

    private bool TryGetAvailableCell()
    {
        _availableCell = _board.GetFirstRandomAvailableCell();
        return _availableCell != null;
    }

    /// <summary>The cell of the last check, or a new one; a kept cell that has filled up since is a failure.</summary>
    private bool TargetCell(out MergeCellView cell)
    {
        cell = null!;
        if (DataSaver.Inst == null)
        {
            CLog.LogError(LogName, "no save store; nothing can be bought");
            return false;
        }
        if (_availableCell == null && !TryGetAvailableCell()) return false;
        if (_availableCell!.Cell.itemLevel > 0 || _availableCell.Cell.isBlocked) return false;
        cell = _availableCell;
        return true;
    }

    private MergeCreature? Spawn(MergeCellView cell, int level)
    {
        var creature = _spawner.SpawnAtCell(cell, level);
        if (creature == null) return null;
        creature.AnimateBounce();
        cell.PlaySpawnedParticles();
        return creature;
    }
}
