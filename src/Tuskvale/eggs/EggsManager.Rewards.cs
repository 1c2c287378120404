using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// What an opened egg or a cage gives: drawn from the level's creature table while the board has a free
/// cell, from its money-and-diamonds table when it has none, and granted at once.
/// </summary>
public sealed partial class EggsManager
{
    public const string NoRoomMessageFormat = "No room on the board: +{0} coins instead";

    /// <summary>
    /// The draw for an opened egg. When the table the board calls for is empty the other one is used;
    /// when both are, <paramref name="reward"/> is null and nothing is granted.
    /// </summary>
    public void GetRewardAndOptionsForLevel(int level, out List<string> options, out string? reward)
    {
        options = TableFor(level);
        reward = options.Count == 0 ? null : options[Rng.Range(0, options.Count)];
    }

    /// <summary>The draw for a cage: before the first egg tutorial is passed, always the last entry of level 0's table.</summary>
    public void GetRewardForLevel(int level, out string? reward)
    {
        bool tutorial = !(DataSaver.Inst?.TutorEggOpenPassed ?? true);
        if (tutorial)
        {
            CLog.Log("[IMergeManager] Tutorial case, set egg level for reward to 0");
            level = 0;
        }
        var options = TableFor(level);
        if (options.Count == 0) reward = null;
        else reward = tutorial ? options[^1] : options[Rng.Range(0, options.Count)];
    }

    /// <summary>
    /// Grants one reward. An id without loot grants nothing (logged). A creature that finds the board full
    /// is paid in money at its worth instead, and the player is told.
    /// </summary>
    public void GiveReward(string? rewardID, EMoneyReason reason = EMoneyReason.Egg)
    {
        CLog.Log("[EggsManager] Giving Reward: " + rewardID);
        if (string.IsNullOrEmpty(rewardID)) return;
        var template = _rewardsRepository.GetLootTemplate(rewardID);
        var loot = template?.Instantiate().GetComponent<LootCreature>();
        if (loot == null)
        {
            CLog.LogError(nameof(EggsManager), $"reward '{rewardID}' has no loot template; nothing is granted");
            return;
        }
        try
        {
            Grant(loot, reason);
        }
        finally
        {
            GameObject.Destroy(loot.GameObject);
        }
    }

    /// <summary>A fresh picture of the reward, for a popup to show.</summary>
    public LootCreature? InstantiateReward(string? reward) =>
        string.IsNullOrEmpty(reward) ? null : _rewardsRepository.GetLootTemplate(reward)?.Instantiate().GetComponent<LootCreature>();

    /// <summary>A creature's worth in coins: as many level-1 creatures at today's price as it merges from.</summary>
    public static int CreatureWorth(int level)
    {
        long cost = Math.Max(DataSaver.Inst?.CreatureCost ?? 0, 1);
        return (int)Math.Min(cost << Math.Clamp(level - 1, 0, 30), int.MaxValue);
    }

    private List<string> TableFor(int level)
    {
        bool freeCell = _board?.GetFirstRandomAvailableCell() != null;
        var primary = freeCell ? _rewardsRepository.GetRewardsAtLevel(level) : _rewardsRepository.GetRewardsCurrencyAtLevel(level);
        if (primary.Count > 0) return primary;
        CLog.LogError(nameof(EggsManager), $"egg level {level} has no {(freeCell ? "creature" : "currency")} rewards; the other table is used");
        return freeCell ? _rewardsRepository.GetRewardsCurrencyAtLevel(level) : _rewardsRepository.GetRewardsAtLevel(level);
    }

    private void Grant(LootCreature loot, EMoneyReason reason)
    {
        switch (loot.LootType)
        {
            case LootCreature.CreatureType:
                int level = loot.Id + 1;
                byte code = _board?.AddNewCreatureToFreeCell(level) ?? 1;
                if (code == 0) return;
                int worth = CreatureWorth(level);
                CLog.Log($"[EggsManager] No free cell for a level {level} creature (code {code}); {worth} coins instead");
                GameMoney.AddMoney(worth, reason);
                _tabsUI?.ShowMessage(string.Format(NoRoomMessageFormat, worth));
                break;
            case LootCreature.MeatType:
                GameMoney.AddMoney(loot.Reward, reason);
                break;
            case LootCreature.DiamondType:
                GameMoney.AddDiamonds(loot.Reward, reason);
                break;
        }
    }
}
