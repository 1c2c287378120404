using Ostrel;

namespace Tuskvale;

/// <summary>
/// A reward that touches several save files, paid as one step on disk. The eggs it grants are written
/// first, tagged with the claim's key; then the main record takes the key together with the currencies
/// in one write, the moment the claim counts; then the claim's own record is marked, and last the tags
/// and the key are cleared. Whatever prefix of these writes survives a kill, <see cref="Reconcile"/>
/// at the next start drops the eggs of a claim that never counted and finishes one that did.
/// </summary>
public static class RewardClaim
{
    public const string QuestPrefix = "quest:";
    public const string RacePrefix = "race:";
    public const string LevelPrefix = "level:";
    private const string Name = nameof(RewardClaim);
    private const string MomentFormat = "yyyy-MM-ddTHH:mm:ss";

    public static string QuestKey(string questId) => QuestPrefix + questId;

    /// <summary>A race claim carries the end of the pause it starts, so a claim finished at start-up starts the same pause.</summary>
    public static string RaceKey(DateTime pauseEnd) => RacePrefix + pauseEnd.ToString(MomentFormat, System.Globalization.CultureInfo.InvariantCulture);

    public static string LevelKey(int levelIndex) => LevelPrefix + levelIndex;

    /// <summary>
    /// Pays once: <paramref name="credit"/> changes the main record only (currencies through the wallet,
    /// counters, the level), <paramref name="markClaimed"/> marks and writes the claim's own record.
    /// </summary>
    public static void Pay(string key, IReadOnlyList<int> eggLevels, Action credit, Action? markClaimed)
    {
        if (DataSaver.Inst is not { } saver)
        {
            CLog.LogError(Name, $"no save store; {key} is not paid");
            return;
        }
        var eggs = new List<EggData>(eggLevels.Count);
        foreach (int level in eggLevels)
        {
            var egg = new EggData(level) { claimKey = key };
            saver.EggSaves.EggsList.Add(egg);
            eggs.Add(egg);
        }
        if (eggs.Count > 0) DataSaver.SaveEggs();
        saver.PlayerData.pendingClaims.Add(key);
        GameMoney.InOneSave(credit);
        markClaimed?.Invoke();
        if (eggs.Count > 0)
        {
            foreach (var egg in eggs) egg.claimKey = "";
            DataSaver.SaveEggs();
        }
        saver.PlayerData.pendingClaims.Remove(key);
        DataSaver.SaveGameData();
        CLog.Log($"[{Name}] {key} paid");
    }

    /// <summary>
    /// Settles the claims a kill interrupted; run once the records are loaded, before anything reads
    /// them. Only this type's keys are read, so the openings' own settling may come before or after.
    /// </summary>
    public static void Reconcile(DataSaver saver)
    {
        var pending = saver.PlayerData.pendingClaims;
        bool eggsChanged = DropOrSettleEggs(saver.EggSaves.EggsList, pending);
        if (!pending.Exists(IsClaimKey))
        {
            if (eggsChanged) DataSaver.SaveEggs();
            return;
        }
        foreach (string key in pending)
        {
            if (!IsClaimKey(key)) continue;
            CLog.LogYellow($"[{Name}] {key} was paid before the game stopped; marking it claimed");
            if (key.StartsWith(QuestPrefix, StringComparison.Ordinal)) MarkQuestClaimed(saver.QuestsDataBase, key[QuestPrefix.Length..]);
            else if (key.StartsWith(RacePrefix, StringComparison.Ordinal)) MarkRaceClaimed(saver.RaceSaves, key[RacePrefix.Length..]);
        }
        pending.RemoveAll(IsClaimKey);
        DataSaver.SaveQuests();
        DataSaver.SaveRace();
        DataSaver.SaveEggs();
        DataSaver.SaveGameData();
    }

    /// <summary>An egg of a claim that counted keeps its place; one of a claim that never counted goes.</summary>
    private static bool DropOrSettleEggs(List<EggData> eggs, List<string> pending)
    {
        bool changed = false;
        for (int i = eggs.Count - 1; i >= 0; i--)
        {
            var egg = eggs[i];
            if (!IsClaimKey(egg.claimKey)) continue;
            changed = true;
            if (pending.Contains(egg.claimKey))
            {
                egg.claimKey = "";
                continue;
            }
            CLog.LogYellow($"[{Name}] an egg of {egg.claimKey}, which was never paid, is dropped; the reward can be claimed again");
            eggs.RemoveAt(i);
        }
        return changed;
    }

    private static bool IsClaimKey(string key) =>
        key.StartsWith(QuestPrefix, StringComparison.Ordinal) || key.StartsWith(RacePrefix, StringComparison.Ordinal) || key.StartsWith(LevelPrefix, StringComparison.Ordinal);

    /// <summary>The quest the id names, looked up as the quests' own lookup does: the catalogue first, then the start set.</summary>
    private static void MarkQuestClaimed(QuestsDataBase quests, string id)
    {
        var quest = quests.quests.Find(q => q.id == id) ?? quests.startQuests.Find(q => q.id == id);
        if (quest == null) return;
        quest.isCompleted = true;
        quest.isClaimed = true;
    }

    private static void MarkRaceClaimed(RaceSavedData race, string pauseEnd)
    {
        if (!race.isDelayed || race.isRewardClaimed) return;
        race.isRewardClaimed = true;
        if (DateTime.TryParseExact(pauseEnd, MomentFormat, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var end))
            race.raceEndTime = DateTimeSerialized.FromDateTime(end);
    }
}
