/*
 * Checks the board's own operations on scenes built from a text grid, where rows are parted by |
 * and row 0 is the front row. Each test builds a BoardScene, calls the board or drags on it, and
 * compares levels, views, labels or the saved file with the expected state. In scene.Levels() a
 * locked cell reads 0 and a cell its creature has left reads -1. Levels count from 1 but catalogue
 * entries from 0, so level n is entry n - 1.
 */
using Engine;

namespace Tuskvale.Tests.Merge;

/// <summary>The board's own queries and moves: free-cell search, front-row fill, hunting power.</summary>
[Collection(GameCollections.Merge)]
public sealed class MergeBoardTests
{
    private const string Full = "1 2 3 4 5 | 6 7 8 9 10 | 1 2 3 4 5 | 6 7 8 9 10";

    [Fact]
    public void TheFreeCellSearchTakesTheFrontRowFirstThenOnlyBoughtEmptyCellsAndNothingOnAFullBoard()
    {
        // The rows behind have free cells too, so 30 draws that all give (0, 0) show that the
        // front row has priority over chance.
        using (var scene = new BoardScene("0 1 1 1 1 | 0 0 0 0 0 | 0 0 0 0 0 | 0 0 0 0 0"))
        {
            for (int draw = 0; draw < 30; draw++) Assert.Same(scene.View(0, 0), scene.Board.GetFirstRandomAvailableCell());
        }
        // With the front row full, only the two 0 cells qualify; the L cells and the B cell must
        // not be drawn. Names read cell_column_row.
        using (var scene = new BoardScene("1 1 1 1 1 | L L 0 L L | 1 1 1 1 B | 1 1 1 1 0"))
        {
            // The draw is random, so the set of results is compared, not a single one. If both
            // cells are equally likely, 60 draws miss one of them with a chance of 2 × 0.5^60.
            var found = Enumerable.Range(0, 60).Select(_ => scene.Board.GetFirstRandomAvailableCell()!.Name).ToHashSet();
            Assert.Equal(new[] { "cell_2_1", "cell_4_3" }, found.Order());
        }
        using (var scene = new BoardScene(Full))
        {
            Assert.Null(scene.Board.GetFirstRandomAvailableCell());
            // Code 1 means no free cell was found, and the grid must come out unchanged.
            Assert.Equal(1, scene.Board.AddNewCreatureToFreeCell(3));
            Assert.Equal("1 2 3 4 5 | 6 7 8 9 10 | 1 2 3 4 5 | 6 7 8 9 10", scene.Levels());
        }
    }

    [Fact]
    public void ACreatureAddedToAFreeCellWearsTheNewMarkerUntilItIsPickedUp()
    {
        // Only (4, 0) is free, so the random search has one possible answer and the test can name
        // the cell.
        using var scene = new BoardScene("1 1 1 1 0 | L L L L L | 1 1 1 1 1 | 1 1 1 1 1");

        Assert.Equal(0, scene.Board.AddNewCreatureToFreeCell(4));

        var creature = scene.View(4, 0).Item!;
        Assert.Equal(4, creature.MyLevel);
        // The lookup goes by the child's exact name, so the spelling here has to match the
        // prefab's.
        var marker = creature.Transform.Find("newLable")!.GameObject;
        Assert.True(marker.ActiveSelf);
        scene.Press(BoardScene.ScreenOf(4, 0));
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void FillingTheFrontRowMovesTheFirstBackCreaturesIntoItsEmptyCellsInBoardOrder()
    {
        // Two gaps, at columns 1 and 3, meet three back creatures. In board order 7 goes to the
        // first gap and 8 to the second, while 9 finds no gap and stays.
        using var scene = new BoardScene("1 0 1 0 1 | L L L L L | 0 7 0 8 0 | 0 0 9 0 0");

        scene.Board.FillMaxFirstRow();

        Assert.Equal("1 7 1 8 1 | 0 0 0 0 0 | 0 -1 0 -1 0 | 0 0 9 0 0", scene.Levels());
        // The creature object has to move along with the level: its parent must be the new cell's
        // view, or grid and scene would disagree.
        Assert.Same(scene.View(1, 0).Transform, scene.View(1, 0).Item!.Transform.Parent);
        Assert.Equal(9, scene.View(2, 3).Item!.MyLevel);
    }

    [Fact]
    public void ACreatureGlidingIntoTheFrontRowCanBeTakenUpAtOnceAndFollowsTheFinger()
    {
        using var scene = new BoardScene("1 0 1 0 1 | L L L L L | 0 7 0 8 0 | 0 0 0 0 0");

        Assert.Equal(MergeManager.FrontRowGlideTime, scene.Board.FillMaxFirstRow());
        var creature = scene.View(1, 0).Item!;
        // Pressed without waiting out the glide. Were the glide still steering the creature, it
        // would be drawn back to (1, 0).
        scene.Press(BoardScene.ScreenOf(1, 0));
        scene.MoveTo(BoardScene.ScreenOf(2, 2));

        var at = creature.Transform.Position;
        // Compares distances instead of an exact point: the creature only has to be nearer to the
        // finger's cell than to its own.
        Assert.True(System.Numerics.Vector3.Distance(at, scene.View(2, 2).SpawnPoint.Position) < System.Numerics.Vector3.Distance(at, scene.View(1, 0).SpawnPoint.Position));
        scene.Release();
    }

    [Fact]
    public void LoadingAsFirstTimeReplacesABusyBoardByTheFirstGridAndWritesIt()
    {
        using var scene = new BoardScene("5 5 5 5 5 | 6 6 L L L | 7 7 7 7 7 | 8 8 8 8 8");

        scene.Board.ForceLoadAsFirstTime();
        scene.Game.Frames(1);

        const string firstGrid = "0 1 0 1 0 | L L L L L | 0 0 1 0 0 | 0 0 0 0 0";
        Assert.Equal(firstGrid, BoardScene.Notation(scene.Saves.MergeGrid));
        // The save and MergeDataContainer must share one grid object; with two, changes to one
        // would be missing from the other.
        Assert.Same(scene.Saves.MergeGrid, MergeDataContainer.Grid);
        // Exactly three level 1 creatures under the board also proves that none of the old 5s to
        // 8s are left in the scene.
        Assert.Equal(new[] { 1, 1, 1 }, Engine.GameObject.Find("Board")!.GetComponentsInChildren<MergeCreature>(true).Select(c => c.MyLevel));
        Assert.All(Enumerable.Range(0, 5), x => Assert.Equal("500", scene.View(x, 1).CostBlock.text.Text));
        // Read back from disk, because the checks above only prove the grid in memory.
        var saved = JsonRecords.Deserialize<MergeGrid>(File.ReadAllText(Path.Combine(scene.Game.DataDir, GlobalConfig.MergeGridSaveFileName)))!;
        Assert.Equal(firstGrid, BoardScene.Notation(saved));
    }

    [Fact]
    public void ThePowerCountsTheHuntingRowsOnlyAndLeavesOutCagesAndCreaturesAbove36()
    {
        // Counted are the 1, the 36 and the 2, at entries 0, 35 and 1. The cage 38, the 37 and
        // both back rows add nothing.
        using var scene = new BoardScene("1 38 37 36 0 | 2 L L L L | 5 5 5 5 5 | 9 9 9 9 9");
        var catalogue = MergeCreaturesDataBase.Load();
        int expected = catalogue.GetStatsForLevel(0) + catalogue.GetStatsForLevel(35) + catalogue.GetStatsForLevel(1);

        Assert.Equal(expected, scene.Board.CalculateTotalActiveGroupDamage());
        Assert.Equal(expected.ToString(), UiQuery.FindVisible("powerText")!.GetComponent<Label>()!.Text);

        // Moving a 5 from row 2 into the empty (4, 0) brings it into the hunting rows, so the
        // label must grow by entry 4.
        scene.Drag(BoardScene.ScreenOf(0, 2), BoardScene.ScreenOf(4, 0));
        Assert.Equal((expected + catalogue.GetStatsForLevel(4)).ToString(), UiQuery.FindVisible("powerText")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void TheCatalogueHas37GrowingLevelsAndTheCageAtEntry37AndOnlyLevelsBelow37Merge()
    {
        using var game = new Support.GameHarness();
        var catalogue = MergeCreaturesDataBase.Load();
        Assert.Equal(38, catalogue.Count);
        // Entries 0 to 36 are levels 1 to 37, each stronger than the one before. Entry 37 is the
        // cage and stays outside the growth check.
        for (int i = 0; i < 37; i++)
        {
            Assert.NotNull(catalogue.GetPrefabAtIndex(i));
            Assert.NotNull(catalogue.GetVisualizationPrefabAtIndex(i));
            if (i > 0) Assert.True(catalogue.GetStatsForLevel(i) > catalogue.GetStatsForLevel(i - 1));
        }
        Assert.Equal(GlobalConfig.CageRewardItemId, catalogue.GetPrefabAtIndex(37)!.Instantiate().GetComponent<MergeCreature>()!.MyLevel);
        var spawner = new GameObject("spawner").AddComponent<CreatureSpawner>();
        spawner._creaturesRepository = catalogue;
        // 36 is the last level that merges: its result, 37, is the top creature, and one step
        // further would reach the cage.
        Assert.True(spawner.CanUpgrade(36));
        Assert.False(spawner.CanUpgrade(37));
    }
}
