/*
 * Checks that progress made in one run is on disk after quitting and comes back in the next run.
 * The first harness changes balances, counters, level and race stars, quits, and has its files
 * read directly. A second harness over the same folder then compares the loaded saver, the stats
 * bar and the state dump with those values.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Persistence;

/// <summary>Two runs of the game over one data folder, the first ending through the quit path.</summary>
[Collection(GameCollections.Persistence)]
public sealed class SecondRunTests : IDisposable
{
    /// <summary>
    /// The test owns the folder instead of a harness, so it outlives the first run and is deleted
    /// only after both have ended.
    /// </summary>
    private readonly string _dataDir = GameHarness.NewDataDir();

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void MoneyDiamondsAndCountersChangedInARunAreInTheFilesAfterQuitAndTheNextRunShowsThem()
    {
        int expectedMoney;
        using (var first = new GameHarness(_dataDir))
        {
            first.BootToMergeScene();
            var saver = DataSaver.Inst!;
            // Worked out from the starting balance, so the test does not depend on how much money
            // the game ships with.
            expectedMoney = saver.Money + 250;
            GameMoney.AddMoney(250, EMoneyReason.Quest);
            GameMoney.AddDiamonds(7, EMoneyReason.Quest);
            // These values are set on the saver directly and not through the wallet, so they rely
            // on the quit path to be written.
            saver.ProgressData.killsMade = 12;
            saver.ProgressData.mergesMade = 3;
            saver.LevelIndex = 2;
            saver.LevelTotal = 2;
            saver.RaceSaves.playerStarsCount = 5;
            first.Quit();

            var onDisk = JsonRecords.Deserialize<GameSaves>(File.ReadAllText(DataSaver.PathGameData))!;
            Assert.Equal(expectedMoney, onDisk.playerData.money);
            Assert.Equal(7, onDisk.playerData.diamonds);
            Assert.Equal(12, onDisk.progressData.killsMade);
            // The race has its own file, so it is read separately to show that quitting writes
            // that one too.
            Assert.Equal(5, JsonRecords.Deserialize<RaceSavedData>(File.ReadAllText(DataSaver.PathRaces))!.playerStarsCount);
        }

        using var second = new GameHarness(_dataDir);
        second.BootToMergeScene();
        var loaded = DataSaver.Inst!;
        Assert.Equal(expectedMoney, loaded.Money);
        Assert.Equal(7, loaded.Diamonds);
        Assert.Equal(12, loaded.ProgressData.killsMade);
        Assert.Equal(3, loaded.ProgressData.mergesMade);
        Assert.Equal(5, loaded.RaceSaves.playerStarsCount);

        var bar = Resources.LoadTemplate(StatsBarTemplate.Path)!.Instantiate().GetComponent<StatsUI>()!;
        bar.SetAll();
        // Both saved level values are 2 and the label counts from one, so it reads Level 3.
        Assert.Equal("Level 3", bar._levelText.Text);
        Assert.Equal(expectedMoney.ToString(), bar._moneyUI._text.Text);
        Assert.Equal("7", bar._diamondsUI._text.Text);
        var dump = StateDump.Collect();
        Assert.Equal(expectedMoney, dump["money"]);
        Assert.Equal(2, dump["levelIndex"]);
        Assert.Equal(2, dump["levelTotal"]);
        Assert.DoesNotContain(second.Log, e => e.Level == LogLevel.Error);
    }
}
