/*
 * Tests drawing and granting apart from the egg screens, on an EggsManager that is put together by
 * hand. The constructor boots the merge scene, then gives the manager the scene's board and tabs
 * and a pair of small tables. Drawing picks a table by whether the board has a free cell and does
 * not change the board, while GiveReward places the creature or pays out. FillBoard sets up the
 * full or nearly full board through the saved grid.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Eggs;

/// <summary>What an opened egg or a cage grants: the table the board calls for, its odds, and what happens when a table or a template is missing.</summary>
[Collection(GameCollections.Eggs)]
public sealed class EggRewardsTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly EggsManager _eggs;
    private readonly EggRewardsDataBase _tables = new();

    /// <summary>
    /// The boot has to come first, since the board and the tabs are fetched from the ServiceLocator
    /// and the grid from the saver.
    /// </summary>
    public EggRewardsTests()
    {
        _game.BootToMergeScene();
        _eggs = new GameObject("eggs_test").AddComponent<EggsManager>();
        _eggs._rewardsRepository = _tables;
        _eggs._board = ServiceLocator.Get<IMergeManager>();
        _eggs._tabsUI = ServiceLocator.Get<TabsSwitcherUI>();
        // Two levels, so level 7 lies past the end. The repeated creature_1 weights the draw: two
        // chances in three against one for creature_2.
        _tables._perLevelLoot = [Options("creature_1", "creature_1", "creature_2"), Options("creature_3")];
        _tables._perLevelLootCurrency = [Options("meat_100", "diamond_5"), Options("meat_500")];
    }

    public void Dispose() => _game.Dispose();

    private static PerLevelRewardOptions Options(params string[] ids) => new() { rewards = [.. ids] };

    private static MergeGrid Grid => DataSaver.Inst!.MergeGrid;

    /// <summary>Every bought cell taken (or all but one), the way the player would have filled them.</summary>
    private static void FillBoard(int leaveFree)
    {
        // Goes row by row and leaves the first empty cells free, as many as asked for. Cells not
        // yet bought stay as they are, and occupied ones keep their creature.
        foreach (var row in Grid.mergeRows)
            foreach (var cell in row.cells)
                if (cell.isPurchased && cell.itemLevel <= 0)
                {
                    if (leaveFree > 0)
                    {
                        leaveFree--;
                        continue;
                    }
                    cell.itemLevel = 1;
                }
    }

    private static int CreaturesOnBoard(int level) => Grid.mergeRows.Sum(r => r.cells.Count(c => c.itemLevel == level));

    [Theory]
    [InlineData(1, 0, "creature_1", "creature_2")]
    [InlineData(0, 0, "meat_100", "diamond_5")]
    // A level past the tables' end draws from the last level's table.
    [InlineData(1, 7, "creature_3")]
    [InlineData(0, 7, "meat_500")]
    public void ABoardWithAFreeCellDrawsCreaturesAndAFullOneMoneyOrDiamonds(int freeCells, int level, params string[] expected)
    {
        FillBoard(freeCells);
        Rng.Seed(3);
        var drawn = new HashSet<string>();
        // Sixty draws make it next to impossible to miss an entry, and the seed makes the run
        // repeatable. Drawing takes no cell, so one free cell is enough for all sixty.
        for (int i = 0; i < 60; i++)
        {
            _eggs.GetRewardAndOptionsForLevel(level, out var options, out var reward);
            drawn.Add(reward!);
            // The options handed out must be the table's own list, so the reel shows the entries
            // the reward was drawn from.
            Assert.Same(freeCells > 0 ? _tables.GetRewardsAtLevel(level) : _tables.GetRewardsCurrencyAtLevel(level), options);
        }
        Assert.Equal(expected.Order(), drawn.Order());
    }

    [Fact]
    public void ARepeatedIdIsDrawnAsOftenAsItIsListed()
    {
        Rng.Seed(5);
        int first = 0;
        const int draws = 3000;
        for (int i = 0; i < draws; i++)
        {
            _eggs.GetRewardAndOptionsForLevel(0, out _, out var reward);
            if (reward == "creature_1") first++;
        }
        // Two of three entries are creature_1, so about 0.667 is expected. Drawing from the
        // distinct ids would give about 0.5 and fall outside the range.
        Assert.InRange(first / (double)draws, 0.62, 0.71);
    }

    [Fact]
    public void AnEmptyTableFallsBackToTheOtherAndTwoEmptyTablesDrawNothing()
    {
        // The new board has a free cell, so the creature table is asked first. As it is empty, the
        // draw must come from the currency table, and its list must be the one returned.
        _tables._perLevelLoot = [Options()];
        _eggs.GetRewardAndOptionsForLevel(0, out var options, out var reward);
        Assert.Contains(reward, (string[])["meat_100", "diamond_5"]);
        Assert.Same(_tables.GetRewardsCurrencyAtLevel(0), options);

        _tables._perLevelLootCurrency = [Options()];
        _eggs.GetRewardAndOptionsForLevel(0, out options, out reward);
        Assert.Null(reward);
        Assert.Empty(options);
        int money = DataSaver.Inst!.Money;
        // A null reward is accepted and leaves the money as it was, so callers can pass on the
        // result of an empty draw.
        _eggs.GiveReward(reward);
        Assert.Equal(money, DataSaver.Inst!.Money);
    }

    [Theory]
    [InlineData("meat_500", 500, 0)]
    [InlineData("diamond_10", 0, 10)]
    [InlineData("nothing_like_it", 0, 0)]
    public void MoneyAndDiamondsArePaidAndAnIdWithoutLootGrantsNothing(string id, int money, int diamonds)
    {
        var saver = DataSaver.Inst!;
        int startMoney = saver.Money, startDiamonds = saver.Diamonds;
        _eggs.GiveReward(id);
        Assert.Equal((startMoney + money, startDiamonds + diamonds), (saver.Money, saver.Diamonds));
        // The comparison works both ways: the error must appear for the unknown id and must not
        // appear when something was paid.
        Assert.Equal(money == 0 && diamonds == 0, _game.Log.Any(l => l.Level == LogLevel.Error && l.Line.Contains($"'{id}' has no loot template", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACreatureGoesToAFreeCellOrIsPaidAtItsWorthWhenTheBoardIsFull()
    {
        var saver = DataSaver.Inst!;
        int before = CreaturesOnBoard(3);
        _eggs.GiveReward("creature_3");
        Assert.Equal(before + 1, CreaturesOnBoard(3));

        // Filled only after the first grant, which needed a free cell. The fill puts in level 1
        // creatures.
        FillBoard(0);
        int money = saver.Money;
        int worth = EggsManager.CreatureWorth(3);
        // A level 3 creature is worth four times the current creature cost, so at a cost of 100 it
        // would pay 400.
        Assert.Equal(saver.CreatureCost * 4, worth);
        _eggs.GiveReward("creature_3");
        Assert.Equal(money + worth, saver.Money);
        Assert.Contains(_game.Log, l => l.Line.Contains($"{worth} coins instead", StringComparison.Ordinal));
    }

    [Fact]
    public void ACageBeforeTheFirstEggTutorialAlwaysGivesTheLastEntryOfTheFirstLevel()
    {
        // While this flag is false, the level asked for is ignored and the last entry of the first
        // table is given without a draw, so both levels yield creature_2.
        DataSaver.Inst!.TutorEggOpenPassed = false;
        for (int level = 0; level < 2; level++)
        {
            _eggs.GetRewardForLevel(level, out var reward);
            Assert.Equal("creature_2", reward);
        }
        // With the flag set, the level counts again. The second table has one entry, so the result
        // needs no seed.
        DataSaver.Inst!.TutorEggOpenPassed = true;
        _eggs.GetRewardForLevel(1, out var later);
        Assert.Equal("creature_3", later);
    }

    [Fact]
    public void TheShippedTablesNameOnlyLootThatExistsAndCoverEveryEggLevel()
    {
        var shipped = EggRewardsDataBase.Load();
        // CheckIds returns the number of ids without a loot template, so zero means every entry
        // can be granted.
        Assert.Equal(0, shipped.CheckIds());
        var eggs = EggsDataBase.Load();
        // One table for each egg level, in both sets, so no shipped egg has to fall back on the
        // last level's table.
        Assert.Equal(eggs.Count, shipped._perLevelLoot.Count);
        Assert.Equal(eggs.Count, shipped._perLevelLootCurrency.Count);
        // Currency tables are used when the board is full, so a creature among them would have no
        // cell to go to.
        foreach (var options in shipped._perLevelLootCurrency)
            Assert.DoesNotContain(options.rewards, id => shipped.GetLootTemplate(id)!.Instantiate().GetComponent<LootCreature>()!.LootType == LootCreature.CreatureType);

        // Proves that the check can fail: one made-up id among valid ones must be counted once and
        // named in the log.
        _tables._perLevelLoot = [Options("creature_1", "dragon_9")];
        Assert.Equal(1, _tables.CheckIds());
        Assert.Contains(_game.Log, l => l.Level == LogLevel.Error && l.Line.Contains("dragon_9", StringComparison.Ordinal));
    }
}
