/*
 * Holds the shipped quest data to the rules that the quest cards and payouts depend on. The record
 * is loaded from resources after a process reset, then checked for its size and spread of kinds,
 * and quest by quest for texts, targets and rewards. The testing set must meet the same rules for
 * single quests, but its ids are left out of the uniqueness check.
 */
using Engine;

namespace Tuskvale.Tests.Meta;

/// <summary>The shipped quests: a start set of three kinds and a pool deep enough for many days, every quest one a card can show and pay.</summary>
[Collection(GameCollections.Meta)]
public sealed class QuestsCatalogueTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the reset runs before anything is loaded.
    /// </summary>
    public QuestsCatalogueTests() => GameProcess.Reset();

    /// <summary>
    /// Loads the record at each read, which is why the test keeps one copy in a local.
    /// </summary>
    private static QuestsDataBaseSo Shipped => Resources.LoadRecord<QuestsDataBaseSo>(QuestsDataBaseSo.ResourcePath)!;

    [Fact]
    public void TheStartSetHasThreeKindsAndThePoolAtLeastEightQuestsOfEveryKindEachWithTextsATargetAndAPayableReward()
    {
        var shipped = Shipped;
        Assert.False(shipped.UseTesting);
        var record = shipped.dataBase;
        // No active ids and no end time: the shipped data must not carry a set already in
        // progress.
        Assert.Empty(record.activeQuestIds);
        Assert.True(record.updateEndTime.IsNone);
        Assert.Equal(3, record.startQuests.Select(q => q.questType).Distinct().Count());
        Assert.NotEqual(QuestType.MergePredators, record.startQuests[^1].questType);
        foreach (var type in Enum.GetValues<QuestType>())
            Assert.True(record.quests.Count(q => q.questType == type) >= 8, $"{type} has fewer than 8 quests");

        var all = record.quests.Concat(record.startQuests).Concat(shipped._dataBase_testing.quests).ToList();
        int eggLevels = EggsDataBase.Load().Count;
        Assert.Equal(record.quests.Count + record.startQuests.Count, record.quests.Concat(record.startQuests).Select(q => q.id).Distinct().Count());
        Assert.All(all, q =>
        {
            Assert.False(string.IsNullOrWhiteSpace(q.presentationData.label));
            Assert.Equal(2, q.presentationData.descriptions.Count);
            Assert.True(q.targetCount > 0 && q.currentCount == 0 && !q.isCompleted && !q.isClaimed, q.id);
            // An egg's value is a level index, so 0 is valid and the egg count itself is not;
            // other rewards need a value above 0.
            Assert.True(q.reward.RewardType == RewardType.Egg ? q.reward.value >= 0 && q.reward.value < eggLevels : q.reward.value > 0, q.id);
            Assert.Equal(q.reward.starsExist, q.reward.starsCount > 0);
        });
        foreach (var type in Enum.GetValues<QuestType>()) Assert.Contains(shipped._dataBase_testing.quests, q => q.questType == type);
    }
}
