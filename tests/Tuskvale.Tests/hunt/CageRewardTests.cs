/*
 * Checks where HuntManager.AddCage puts the cage reward on a merge board and when it refuses. Two
 * theories parse a board from text, call AddCage directly and compare the board with its earlier
 * state; the third wins a level through HuntPlay and searches the saved grid. Cells flattens a
 * grid row by row and Levels reads item levels in that same order, so one index means the same
 * cell in both.
 */
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>The cage a won level leaves on the board: which cell takes it, and when none does.</summary>
[Collection(GameCollections.Hunt)]
public sealed class CageRewardTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Expected coordinates are column, then row, from zero. In the first case row 0 is full and
    /// row 1 locked, so the emptied -1 opening row 2 gives "0,2"; in the next two, 0 and -1 swap
    /// places and "1,0" wins either way.
    /// </summary>
    [Theory]
    // grid in the board notation ("L" locked, "B" blocked), then the cell that takes the cage as "x,y", "" for none
    [InlineData("1 1 1 1 1 | L L L L L | -1 0 0 0 0", "0,2")]
    [InlineData("1 0 -1 1 1 | L L L L L | 0 0 0 0 0", "1,0")]
    [InlineData("1 -1 0 1 1 | L L L L L | 0 0 0 0 0", "1,0")]
    [InlineData("2 2 2 2 2 | L L L L L | 3 3 3 3 3 | 4 4 4 4 -1", "4,3")]
    [InlineData("B 1 1 1 1 | L L L L L | 1 1 1 -1 0", "3,2")]
    [InlineData("2 2 2 2 2 | 3 3 3 3 3 | 4 4 4 4 4 | 5 5 5 5 5", "")]
    [InlineData("2 2 2 2 2 | L L L L L | 3 3 3 3 3 | 4 4 4 4 4", "")]
    [InlineData("2 B 2 2 2 | L L L L L | 3 3 3 3 B | 4 4 4 4 4", "")]
    public void TheCageTakesTheFirstBoughtCellWithoutACreatureEmptiedOrNeverFilled(string grid, string expected)
    {
        var board = BoardScene.Parse(grid);
        var before = Levels(board);

        var cell = HuntManager.AddCage(board);

        Assert.Equal(expected, cell == null ? "" : $"{cell.Coord.x},{cell.Coord.y}");
        var after = Levels(board);
        for (int i = 0; i < before.Length; i++)
        {
            // With no cell returned this is false at each index, so a refusal must leave the whole
            // board unchanged.
            bool caged = cell != null && ReferenceEquals(Cells(board)[i], cell);
            Assert.Equal(caged ? GlobalConfig.CageRewardItemId : before[i], after[i]);
        }
    }

    [Theory]
    [InlineData("1 -1 38 0 0 | L L L L L | 0 0 0 0 0")]
    [InlineData("-1 1 1 1 1 | L L L L L | 1 1 38 1 1")]
    public void ACageWaitingUnopenedKeepsTheNextOneAwayWhereverItStands(string grid)
    {
        var board = BoardScene.Parse(grid);

        // Both boards still have an emptied cell in row 0, so the null cannot come from a lack of
        // room.
        Assert.Null(HuntManager.AddCage(board));

        Assert.Equal(grid, BoardScene.Notation(board));
        Assert.Contains(_game.Log, l => l.Line == "Already has cage reward unopened");
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void AWinFromTheThirdLevelOnPutsACageIntoACellACreatureLeft(int levelIndex, int cages)
    {
        var play = new HuntPlay(_game);
        var hunt = play.StartLevel(saver =>
        {
            saver.LevelIndex = levelIndex;
            // Every bought cell without a creature was left by one, as after moves and merges.
            foreach (var row in saver.MergeGrid.mergeRows)
                foreach (var c in row.cells)
                    if (c.isFree) c.SetEmpty();
        });

        hunt.ForceWin();

        var grid = DataSaver.Inst!.MergeGrid;
        Assert.True(hunt.Won);
        Assert.Equal(cages, Cells(grid).Count(c => c.itemLevel == GlobalConfig.CageRewardItemId));
        if (cages > 0) Assert.Equal(GlobalConfig.CageRewardItemId, grid.mergeRows[0].cells[0].itemLevel);
    }

    private static MergeCell[] Cells(MergeGrid grid) => grid.mergeRows.SelectMany(r => r.cells).ToArray();

    private static int[] Levels(MergeGrid grid) => Cells(grid).Select(c => c.itemLevel).ToArray();
}
