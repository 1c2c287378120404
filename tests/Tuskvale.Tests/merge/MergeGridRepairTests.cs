/*
 * Feeds damaged grids to MergeGridRepair and checks the mended grid, the returned number of
 * repairs and the log. Repair changes the given grid in place and logs one line for each repair it
 * counts. The last test goes through BoardScene instead, to show that loading repairs the grid
 * before the board is built from it.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>A saved grid that does not fit the board of 4 rows of 5 is mended by the first-grid rules.</summary>
[Collection(GameCollections.Merge)]
public sealed class MergeGridRepairTests
{
    /// <summary>
    /// A missing or short row counts once, however many cells it gains, while each unknown level
    /// counts by itself. So 9 9 gains 0 1 0 as one repair, and 45 and 39 become 0 and 1 as two.
    /// Levels 37, 38 and -1 are accepted, and a fifth row is kept without a repair.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 4 5 | 6 L 7 L 8", "1 2 3 4 5 | 6 L 7 L 8 | 0 0 0 0 0 | 0 0 0 0 0", 2)]
    [InlineData("9 9 | L L L L L | 4 4 4 | 0 0 0 0 0", "9 9 0 1 0 | L L L L L | 4 4 4 0 0 | 0 0 0 0 0", 2)]
    [InlineData("45 39 38 37 -1 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", "0 1 38 37 -1 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", 2)]
    [InlineData("", "0 1 0 1 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", 4)]
    [InlineData("0 1 0 1 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0 | 5 5 5 5 5", "0 1 0 1 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0 | 5 5 5 5 5", 0)]
    public void MissingRowsAndCellsComeFromTheFirstGridAndUnknownLevelsTakeItsLevel(string saved, string repaired, int repairs)
    {
        using var game = new GameHarness();
        var grid = saved.Length == 0 ? new MergeGrid() : BoardScene.Parse(saved);

        Assert.Equal(repairs, MergeGridRepair.Repair(grid, 4, 5, 2, 38));

        Assert.Equal(repaired, BoardScene.Notation(grid));
        Assert.Equal(repairs, game.Log.Count(e => e.Line.StartsWith("[MergeGridRepair] ")));
    }

    [Fact]
    public void AShortFlagArrayIsLengthenedKeepingItsFlags()
    {
        using var game = new GameHarness();
        var grid = BoardScene.Parse("0 1 0 1 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0");
        grid.mergedBeforeFlags = new bool[10];
        grid.mergedBeforeFlags[3] = true;

        Assert.Equal(1, MergeGridRepair.Repair(grid, 4, 5, 2, 38));

        Assert.Equal(50, grid.mergedBeforeFlags.Length);
        // Lists the indexes that are set, so it proves both that flag 3 survived and that the
        // added entries are false.
        Assert.Equal(new[] { 3 }, Enumerable.Range(0, 50).Where(i => grid.mergedBeforeFlags[i]));
        Assert.Contains(game.Log, e => e.Line == "[MergeGridRepair] mergedBeforeFlags had 10 entries, lengthened to 50");
    }

    [Fact]
    public void AShortSavedGridLoadsIntoAWholeBoardThatPlays()
    {
        using var scene = new BoardScene("2 2 7 | 0 0");

        // Row 0 gains 1 and 0 at columns 3 and 4. Row 1's new cells are locked and read 0, like
        // the empty rows added below.
        Assert.Equal("2 2 7 1 0 | 0 0 0 0 0 | 0 0 0 0 0 | 0 0 0 0 0", scene.Levels());
        Assert.Equal(new[] { "cell_0_0", "cell_1_0", "cell_2_0", "cell_3_0" },
            scene.Board.CellViews.Where(v => v.Item != null).Select(v => v.Item!.Transform.Parent!.GameObject.Name));
        Assert.DoesNotContain(scene.Game.Log, e => e.Level == LogLevel.Error);
        Assert.Contains(scene.Game.Log, e => e.Line == "[MergeGridRepair] row 1 had 2 cells, cells 2 to 4 built as in a first grid");

        // A drag proves the mended board is playable: two 2s become a 3 and the origin turns -1.
        scene.Drag(BoardScene.ScreenOf(0, 0), BoardScene.ScreenOf(1, 0));
        Assert.Equal("-1 3 7 1 0", scene.Levels()[..10]);
    }
}
