/*
 * Plays whole drag gestures on a BoardScene and checks the put result each one reports, the levels
 * left in both cells and the place of the creature objects. The board adds a result to scene.Puts
 * when a drag ends in a drop; a press that lifts nothing or a cancelled drag adds none. Tests
 * therefore read Puts after the release, then compare grid and scene, since both must tell the
 * same story.
 */
using Ostrel;

namespace Tuskvale.Tests.Merge;

/// <summary>Dropping a creature picked from (0, 0) in the real scene: every way a drop can end.</summary>
[Collection(GameCollections.Merge)]
public sealed class MergeDropTests
{
    /// <summary>
    /// Offers a partner for each outcome: equal 3s, a 2 beside a 5, an empty (4, 0), a locked (1,
    /// 1), and two 37s that are equal but cannot merge.
    /// </summary>
    private const string Grid = "3 3 2 5 0 | 0 L 37 37 0 | 0 0 0 0 0 | 0 0 0 0 0";

    /// <summary>
    /// A successful merge reports the old and new level, 3 and 4. In the swap and failed merge rows
    /// the pair is the dragged level minus one and that level: a 2 gives 1 and 2, a 37 gives 36 and
    /// 37. The other results report 0 and 0. An emptied origin reads -1, while a swap leaves the
    /// target's creature there.
    /// </summary>
    [Theory]
    // from, to, result, mergedFrom, mergedTo, level left at the origin, level at the target
    [InlineData(0, 0, 1, 0, EMergePutType.MergeSuccessful, 3, 4, -1, 4)]
    [InlineData(2, 0, 3, 0, EMergePutType.Swap, 1, 2, 5, 2)]
    [InlineData(0, 0, 4, 0, EMergePutType.PutToEmpty, 0, 0, -1, 3)]
    [InlineData(0, 0, 0, 0, EMergePutType.PutToSame, 0, 0, 3, 3)]
    [InlineData(0, 0, 1, 1, EMergePutType.CellUnavailable, 0, 0, 3, 0)]
    [InlineData(2, 1, 3, 1, EMergePutType.MergeFailed, 36, 37, 37, 37)]
    public void ADropEndsInItsResultAndLeavesTheCellsAsItSays(int fromX, int fromY, int toX, int toY, EMergePutType type,
        int mergedFrom, int mergedTo, int originAfter, int targetAfter)
    {
        using var scene = new BoardScene(Grid);
        int mergesBefore = scene.Saves.ProgressData.mergesMade;

        scene.Drag(BoardScene.ScreenOf(fromX, fromY), BoardScene.ScreenOf(toX, toY));

        var put = Assert.Single(scene.Puts);
        Assert.Equal((type, mergedFrom, mergedTo), (put.resultType, put.mergedFrom, put.mergedTo));
        Assert.Equal(new Vector2Int(fromX, fromY), put.originalCell);
        Assert.Equal(new Vector2Int(toX, toY), put.destinationCell);
        Assert.Equal(originAfter, scene.Level(fromX, fromY));
        Assert.Equal(targetAfter, scene.Level(toX, toY));
        // Only a successful merge counts towards mergesMade, so the other drops must leave the
        // saved number as it was.
        Assert.Equal(type == EMergePutType.MergeSuccessful ? mergesBefore + 1 : mergesBefore, scene.Saves.ProgressData.mergesMade);
        AssertCreaturesStandOnTheirCells(scene);
        Assert.Contains(scene.Game.Log, e => e.Line == $"{type}, original: ({fromX}, {fromY}), destination: ({toX}, {toY}), from: {mergedFrom}, to: {mergedTo}");
    }

    [Fact]
    public void ADropOutsideTheBoardIsAMissAndTheCreatureGoesHome()
    {
        using var scene = new BoardScene(Grid);

        scene.Drag(BoardScene.ScreenOf(0, 0), BoardScene.OffBoard);

        var put = Assert.Single(scene.Puts);
        Assert.Equal(EMergePutType.MissedCell, put.resultType);
        // A miss has no target cell, so the result repeats the origin as its destination.
        Assert.Equal(put.originalCell, put.destinationCell);
        Assert.Equal("3 3 2 5 0 | 0 0 37 37 0 | 0 0 0 0 0 | 0 0 0 0 0", scene.Levels());
        AssertCreaturesStandOnTheirCells(scene);
    }

    [Fact]
    public void WhileDraggingEqualCellsGlowGreenACellThatCannotTakeItRedAndTheReleaseClearsThem()
    {
        using var scene = new BoardScene(Grid);
        scene.Press(BoardScene.ScreenOf(0, 0));
        // The finger rests on a 2 while holding a 3. The equal cell (1, 0) is green without being
        // under the finger, the 2 below the finger turns red, and the empty (4, 0) keeps its
        // normal tile.
        scene.MoveTo(BoardScene.ScreenOf(2, 0));

        Assert.Same(scene.View(0, 0).Item, scene.Board.Dragged!.Item);
        Assert.Equal("tile_green", TileMaterial(scene.View(1, 0)));
        Assert.Equal("tile_red", TileMaterial(scene.View(2, 0)));
        Assert.Equal("tile_hunt", TileMaterial(scene.View(4, 0)));

        // Letting go here drops the 3 on the 2, so the colours must clear after a drop on a red
        // cell too.
        scene.Release();
        Assert.All(scene.Board.CellViews.Where(v => v.Cell.isPurchased), v => Assert.DoesNotContain(TileMaterial(v), new[] { "tile_green", "tile_red" }));
    }

    [Fact]
    public void PressingAnEmptyCellOrACagePicksNothingUp()
    {
        using var scene = new BoardScene("38 0 1 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0");

        scene.Drag(BoardScene.ScreenOf(1, 0), BoardScene.ScreenOf(2, 0));
        // Pressing the cage runs its own opening attempt, which the log line proves, but it must
        // not start a drag.
        scene.Drag(BoardScene.ScreenOf(0, 0), BoardScene.ScreenOf(1, 0));

        Assert.Empty(scene.Puts);
        Assert.Contains(scene.Game.Log, e => e.Line == "Trying to open cage");
        // The first row is ten characters long here because 38 has two digits; a row of single
        // digits takes nine.
        Assert.Equal("38 0 1 0 0", scene.Levels()[..10]);
    }

    [Fact]
    public void SwitchingInputOffMidDragPutsTheCreatureBackAndTheRestOfTheGestureDoesNothing()
    {
        using var scene = new BoardScene(Grid);
        scene.Press(BoardScene.ScreenOf(0, 0));
        scene.MoveTo(BoardScene.ScreenOf(4, 0));

        scene.Board.AllowControls(false);
        // (1, 0) holds an equal 3, so a drag still alive would turn it green and merge on release.
        // The checks below prove that neither happens.
        scene.MoveTo(BoardScene.ScreenOf(1, 0));
        scene.Release();

        Assert.Null(scene.Board.Dragged);
        Assert.Empty(scene.Puts);
        Assert.Equal("3 3 2 5 0", scene.Levels()[..9]);
        Assert.Equal("tile_hunt", TileMaterial(scene.View(1, 0)));
        AssertCreaturesStandOnTheirCells(scene);

        scene.Board.AllowControls(true);
        // The same gesture now merges, so the cancelled drag left nothing behind that blocks a new
        // one, and it is the only entry in Puts.
        scene.Drag(BoardScene.ScreenOf(0, 0), BoardScene.ScreenOf(1, 0));
        Assert.Equal(EMergePutType.MergeSuccessful, Assert.Single(scene.Puts).resultType);
    }

    private static string TileMaterial(MergeCellView view) => view.Colors.renderer.SharedMaterial.Name;

    /// <summary>Each creature is a child of the view whose cell holds its level, standing on the spawn point.</summary>
    private static void AssertCreaturesStandOnTheirCells(BoardScene scene)
    {
        foreach (var view in scene.Board.CellViews)
        {
            // Covers both forms of a cell without a creature: 0 and the -1 left when one moves
            // away. Neither may keep a view item.
            if (view.Cell.itemLevel <= 0)
            {
                Assert.Null(view.Item);
                continue;
            }
            var item = view.Item!;
            Assert.True(item.IsAlive && item.GameObject.ActiveInHierarchy);
            Assert.Equal(view.Cell.itemLevel, item.MyLevel);
            Assert.Same(view.Transform, item.Transform.Parent);
            // Positions are floats, so a tiny tolerance stands in for equality.
            Assert.True(System.Numerics.Vector3.Distance(view.SpawnPoint.Position, item.Transform.Position) < 1e-4f);
        }
    }
}
