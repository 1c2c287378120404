using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Keeps the player's quests up to date: a few at a time, of different types, each reading one of the
/// lifetime counters; the whole set is replaced every day, a claimed one also for a rewarded ad.
/// </summary>
public sealed partial class QuestsManager
{
    public const int typesCount = 5;
    public const int DefaultUpdateDelayHours = 24;

    [SerializeField] internal int _updateDelayHours = DefaultUpdateDelayHours;
    [SerializeField] internal int _activeQuestsCount = 3;

    public QuestsDataBase dataBase => DataSaver.Inst?.QuestsDataBase ?? _detached;

    private static GameProgressData Progress => DataSaver.Inst?.ProgressData ?? (_detachedProgress ??= new GameProgressData());

    private readonly QuestsDataBase _detached = new();
    [ThreadStatic] private static GameProgressData? _detachedProgress;

    public TimeSpan UpdateDelay => TimeSpan.FromHours(_updateDelayHours);

    /// <summary>Once per app start, after the saves are loaded.</summary>
    public void Init()
    {
        var data = dataBase;
        data.BuildLookups();
        DropUnknownActiveIds(data);
        if (data.activeQuestIds.Count > 0)
        {
            CLog.LogYellow("[QuestsManager] Updating existing active quests");
            // The first set, and its start progress, wait until the quests are first seen: handed out at a
            // start before quests are open, they would reset the counters long before any quest shows.
            if (!data.firstTimeOpened)
            {
                UpdateTimer();
                RefreshActiveCounts(data);
                return;
            }
            if (data.updateEndTime.TryGetDateTime(out var end) && WallClock.Now <= end)
            {
                UpdateTimer();
                UpdateActiveQuestsData();
                return;
            }
            UpdateTimer();
            SetupNewActiveQuests();
            return;
        }
        if (data.firstTimeOpened)
        {
            // The start set was used long ago; an empty set (every id dropped, or the pool ran dry) draws anew.
            CLog.LogRed("[QuestsManager] No active quests left, drawing a new set");
            UpdateTimer();
            SetupNewActiveQuests();
            return;
        }
        CLog.LogRed("[QuestsManager] Init all quests as new");
        UpdateTimer();
        SetupStartQuests(data);
    }

    /// <summary>
    /// A refresh moment that has passed (or was never set) moves to one delay from now, and so does
    /// one further away than a whole delay (left by a clock that ran ahead), so the wait never grows past a day.
    /// </summary>
    public void UpdateTimer()
    {
        var data = dataBase;
        var now = WallClock.Now;
        if (data.updateEndTime.TryGetDateTime(out var end) && now < end)
            ClockCap.Apply(ref data.updateEndTime, UpdateDelay, nameof(QuestsManager), "the quests' refresh");
        else
            data.updateEndTime = DateTimeSerialized.FromDateTime(now + UpdateDelay);
    }

    /// <summary>Brings the active quests' counts up to their counters; the first time, hands out the start progress.</summary>
    public void UpdateActiveQuestsData()
    {
        var data = dataBase;
        if (!data.firstTimeOpened)
        {
            ApplyStartProgress(data);
            data.firstTimeOpened = true;
            return;
        }
        RefreshActiveCounts(data);
    }

    /// <summary>A new set of quests of different types, each starting from zero; a slot nothing can fill stays empty.</summary>
    public void SetupNewActiveQuests()
    {
        if (_activeQuestsCount >= typesCount)
        {
            CLog.LogRed(string.Format("ERROR!: _activeQuestsCount {0} > 5", _activeQuestsCount));
            return;
        }
        var data = dataBase;
        var excludedTypes = new List<QuestType>(_activeQuestsCount);
        var chosen = new List<string>(_activeQuestsCount);
        data.activeQuestIds = chosen;
        for (int slot = 0; slot < _activeQuestsCount; slot++)
        {
            var quest = GetUnfinishedQuest(excludedTypes, chosen);
            if (quest == null)
            {
                CLog.LogRed($"[QuestsManager] slot {slot} stays empty: no quest left to draw");
                break;
            }
            excludedTypes.Add(quest.questType);
            chosen.Add(quest.id);
            StartFromZero(quest);
        }
    }

    /// <summary>Pays a completed quest once, as one claim on disk; its counter starts again from zero.</summary>
    public void Claim(QuestData quest)
    {
        if (quest.isClaimed) return;
        if (quest.currentCount < quest.targetCount)
        {
            CLog.Log($"[QuestsManager] {quest.id} is not done yet ({quest.currentCount}/{quest.targetCount}); nothing to claim");
            return;
        }
        CLog.Log("Claiming " + quest.id);
        PayForQuest(quest);
        Analytics.OnQuestCompleted(quest.id);
    }

    /// <summary>
    /// Plays a rewarded ad that replaces the quest; false when the ad did not start, or when no quest
    /// could take its place (then no ad is played for nothing).
    /// </summary>
    public bool TrySkipToReplaceQuest(QuestData quest, Action? callback)
    {
        if (!CanReplace(quest))
        {
            CLog.LogRed("[QuestsManager] No quest can replace " + quest.id + "; no ad");
            return false;
        }
        var (started, message) = AdsPlayer.Instance.PlayReward(watched =>
        {
            if (!watched) return;
            ReplaceWithNewQuest(quest);
            callback?.Invoke();
        }, GlobalConfig.RewardPlacement_SkipQuestsTimer);
        CLog.Log("[QuestsManager] Skipping quest for reward. " + message);
        return started;
    }

    public void ReplaceWithNewQuest(QuestData quest)
    {
        var data = dataBase;
        int index = data.activeQuestIds.IndexOf(quest.id);
        if (index < 0)
        {
            CLog.LogRed("[QuestsManager] ReplaceWithNewQuest ERROR. Active quests list does not contain this quest's id");
            return;
        }
        CLog.Log("[QuestsManager] replacing " + quest.id + " with new quest");
        CollectOthers(data, index, out var excludedTypes, out var excludedIds);
        CLog.LogGreen(string.Format("Index of old quest: {0}", index));
        var replacement = GetUnfinishedQuest(excludedTypes, excludedIds);
        if (replacement == null)
        {
            CLog.LogRed("[QuestsManager] No new quests...");
            return;
        }
        data.activeQuestIds[index] = replacement.id;
        StartFromZero(replacement);
    }

    /// <summary>Whether a card waits to be claimed, from the stored counts.</summary>
    public bool HasUncollectedReward()
    {
        var data = dataBase;
        foreach (var id in data.activeQuestIds)
        {
            if (!data.mapById.TryGetValue(id, out var quest)) continue;
            quest.isCompleted = quest.currentCount >= quest.targetCount;
            if (quest.isCompleted && !quest.isClaimed) return true;
        }
        return false;
    }

    /// <summary>The active quest of a card position; null for an empty slot.</summary>
    public QuestData? ActiveQuest(int index)
    {
        var data = dataBase;
        if (index < 0 || index >= data.activeQuestIds.Count) return null;
        return data.mapById.GetValueOrDefault(data.activeQuestIds[index]);
    }

    public void SetCurrentProgress(QuestData quest)
    {
        quest.currentCount = GetCounter(quest.questType);
        CLog.Log(string.Format("{0}, count: {1}", quest.questType, quest.currentCount));
    }

    public static int GetCounter(QuestType type)
    {
        var progress = Progress;
        return type switch
        {
            QuestType.CompleteLevels => progress.levelsCompleted,
            QuestType.KillsPreys => progress.killsMade,
            QuestType.OpenEggs => progress.eggsOpened,
            QuestType.BuyPredators => progress.mergePurchaseCount,
            QuestType.MergePredators => progress.mergesMade,
            _ => 0,
        };
    }

    public static void SetCounter(QuestType type, int value)
    {
        var progress = Progress;
        switch (type)
        {
            case QuestType.CompleteLevels: progress.levelsCompleted = value; break;
            case QuestType.KillsPreys: progress.killsMade = value; break;
            case QuestType.OpenEggs: progress.eggsOpened = value; break;
            case QuestType.BuyPredators: progress.mergePurchaseCount = value; break;
            case QuestType.MergePredators: progress.mergesMade = value; break;
        }
    }

    private void StartFromZero(QuestData quest)
    {
        SetCounter(quest.questType, 0);
        SetCurrentProgress(quest);
        quest.isCompleted = quest.currentCount >= quest.targetCount;
    }

    private void RefreshActiveCounts(QuestsDataBase data)
    {
        foreach (var id in data.activeQuestIds)
        {
            if (!data.mapById.TryGetValue(id, out var quest)) continue;
            SetCurrentProgress(quest);
            quest.isCompleted = quest.currentCount >= quest.targetCount;
        }
    }

    private void SetupStartQuests(QuestsDataBase data)
    {
        var ids = new List<string>(data.startQuests.Count);
        foreach (var quest in data.startQuests)
        {
            quest.currentCount = 0;
            quest.isCompleted = false;
            SetCurrentProgress(quest);
            quest.isCompleted = quest.currentCount >= quest.targetCount;
            ids.Add(quest.id);
        }
        data.activeQuestIds = ids;
    }

    /// <summary>All but the last of the first quests are handed out done, so the player finds rewards waiting.</summary>
    private static void ApplyStartProgress(QuestsDataBase data)
    {
        var progress = Progress;
        progress.eggsOpened = 0;
        progress.mergePurchaseCount = 0;
        progress.levelsCompleted = 0;
        progress.killsMade = 0;
        var ids = data.activeQuestIds;
        for (int i = 0; i < ids.Count; i++)
        {
            if (!data.mapById.TryGetValue(ids[i], out var quest)) continue;
            if (i == ids.Count - 1)
            {
                quest.currentCount = 0;
                quest.isCompleted = 0 >= quest.targetCount;
                continue;
            }
            quest.currentCount = quest.targetCount;
            quest.isCompleted = true;
            if (quest.questType != QuestType.MergePredators) SetCounter(quest.questType, quest.targetCount);
        }
    }

    private static void DropUnknownActiveIds(QuestsDataBase data)
    {
        for (int i = data.activeQuestIds.Count - 1; i >= 0; i--)
        {
            string id = data.activeQuestIds[i];
            if (data.mapById.ContainsKey(id)) continue;
            CLog.LogError(nameof(QuestsManager), $"active quest {id} is not in the catalogue; dropped");
            data.activeQuestIds.RemoveAt(i);
        }
    }

    /// <summary>Forgets the counters kept without a save store; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => _detachedProgress = null;
}
