/*
 * Follows an egg from the opening tap to the return of the slots. The tap grants the reward and
 * takes the egg from the queue at once. The reel then only plays towards a result already decided,
 * and the continue button clears it away. UseTables leaves one possible reward per table, so the
 * outcome is fixed and the board decides which table is drawn from. Reel positions are sampled
 * frame by frame while FramesUntil waits for the continue button.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Ads;
using Tuskvale.Tests.Merge;

namespace Tuskvale.Tests.Eggs;

/// <summary>Opening an egg: the reward granted, the reel that stops on it, and the way back to the slots.</summary>
[Collection(GameCollections.Eggs)]
public sealed class EggRevealTests
{
    /// <summary>
    /// Leaves no free cell for a creature, so an egg opened on this board draws from the currency
    /// table.
    /// </summary>
    private const string FullBoard = "1 2 3 4 5 | 6 7 8 9 10 | L L L L L | L L L L L";

    /// <summary>The reveal and the manager share one set of tables; the test gives both its own.</summary>
    private static void UseTables(EggsScene scene, string[] creatures, string[] currency)
    {
        // One level with one id per table makes the draw certain, since levels past the end use
        // the last table.
        var tables = new EggRewardsDataBase
        {
            _perLevelLoot = [new PerLevelRewardOptions { rewards = [.. creatures] }],
            _perLevelLootCurrency = [new PerLevelRewardOptions { rewards = [.. currency] }],
        };
        scene.Eggs._rewardsRepository = tables;
        scene.Reveal._rewardsRepository = tables;
    }

    /// <summary>
    /// Builds new records at each access, so tests do not share eggs that opening would change.
    /// Only the first is ready, and opening it must leave levels 1, 2 and 3.
    /// </summary>
    private static EggData[] FourEggs => [EggsScene.Started(0, null, ready: true), EggsScene.New(1), EggsScene.New(2), EggsScene.New(3)];

    private static int CreaturesOfLevel(int level) => DataSaver.Inst!.MergeGrid.mergeRows.Sum(r => r.cells.Count(c => c.itemLevel == level));

    [Theory]
    [InlineData(BoardScene.NewGame, "creature_3", 0)]
    [InlineData(FullBoard, "meat_250", 250)]
    public void TheReelStopsOnTheRewardGrantedAndContinueBringsTheNextEggsUp(string grid, string winner, int money)
    {
        using var scene = new EggsScene(FourEggs, grid);
        UseTables(scene, ["creature_3"], ["meat_250"]);
        var saver = DataSaver.Inst!;
        // Taken before the tap, so the checks below compare differences and do not depend on what
        // the save starts with.
        int coins = saver.Money, opened = saver.ProgressData.eggsOpened, level3 = CreaturesOfLevel(3);
        int ends = 0;
        scene.Eggs.EggRewardScrollEndCallback = () => ends++;
        scene.Tap("displayedEgg_0");
        // Kept now, because after the opening the slot belongs to the next egg. The reference is
        // needed to see this view first hidden and finally destroyed.
        var egg = scene.Slot(0).EggView!;
        scene.Tap("btnStartOpen");
        Assert.Equal([1, 2, 3], scene.Queue.Select(e => e.level));
        Assert.Equal(opened + 1, saver.ProgressData.eggsOpened);
        // Checked before the reel has run its course: the reward is paid with the tap, so the
        // animation does not decide it.
        Assert.Equal(coins + money, saver.Money);
        Assert.Equal(level3 + (winner.StartsWith("creature") ? 1 : 0), CreaturesOfLevel(3));
        Assert.Contains("""{"egg_id":0}""", AnalyticsLines.Parameters(scene.DataDir, "egg_opened"));
        Assert.True(scene.Reveal.IsShown);
        Assert.False(scene.Popup.IsShown);

        var reel = scene.Reveal._scrollable;
        float lowest = float.MaxValue;
        var continueBtn = scene.Reveal._continueBtn;
        scene.Game.FramesUntil(() =>
        {
            // Positions count only while the reel is active, so where it rests beforehand cannot
            // pass for the lowest point.
            if (reel.GameObject.ActiveSelf) lowest = MathF.Min(lowest, reel.AnchoredPosition.Y);
            return continueBtn.Interactable;
        }, 1200);
        var entries = scene.Reveal.Entries;
        Assert.Equal(29, entries.Count);
        // The tiles stand 200 apart from -20 * 200 = -4000 to 8 * 200 = 1600. They are sorted
        // first, so their order in the list is free. The winner is the one at zero.
        Assert.Equal(Enumerable.Range(-20, 29).Select(i => i * 200f), entries.Select(e => e.GetComponent<RectTransform>()!.AnchoredPosition.Y).Order());
        var correct = scene.Reveal.Correct!;
        Assert.Equal(winner, correct.Name);
        Assert.Equal(Vector2.Zero, correct.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(0f, reel.AnchoredPosition.Y);
        // It ran one tile past the winner before coming back to it.
        Assert.True(lowest <= -200f, $"lowest reel position {lowest}");
        Assert.False(egg.GameObject.ActiveSelf);

        // Gives the losing tiles time to shrink to nothing before their scale is read.
        scene.Game.Frames(40);
        Assert.All(entries.Where(e => e != correct), e => Assert.Equal(Vector3.Zero, e.Transform.LocalScale));
        Assert.Equal(Vector3.One, correct.Transform.LocalScale);
        scene.Tap("continueBtn");
        Assert.False(scene.Reveal.IsShown);
        // Until now the egg was merely hidden. Continue destroys it.
        Assert.False(egg.IsAlive);
        Assert.Equal(1, ends);
        Assert.Equal(0, scene.Map.BlockersCount);
        Assert.True(scene.Visible("displayedEgg_0"));
        Assert.Equal([1, 2, 3], scene.SlotLevels());
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void TheReelTurnsBackToTheWinnerAtItsSlowerSpeedAllTheWay(float slowdown)
    {
        using var scene = new EggsScene(FourEggs);
        UseTables(scene, ["creature_3"], ["meat_250"]);
        // Set before the egg is opened, so the whole run uses it.
        scene.Reveal._speedStage2Multiplier = slowdown;
        scene.Tap("displayedEgg_0");
        scene.Tap("btnStartOpen");
        var reel = scene.Reveal._scrollable;
        var positions = new List<float>();
        scene.Game.FramesUntil(() =>
        {
            if (reel.GameObject.ActiveSelf) positions.Add(reel.AnchoredPosition.Y);
            return scene.Reveal._continueBtn.Interactable;
        }, 1200);

        int lowest = positions.IndexOf(positions.Min());
        // The search starts at the lowest point, so a zero passed on the way down is not taken for
        // the arrival.
        int back = positions.IndexOf(0f, lowest);
        float lastStepDown = positions[lowest - 1] - positions[lowest];
        // At the slower speed the way back from the lowest point takes this many frames, give or take the reel's speeding up.
        float expected = -positions[lowest] / (slowdown * lastStepDown);
        // With a lowest point of -200, a last step down of 20 and a slowdown of 0.5, the way back
        // takes 200 / (0.5 * 20) = 20 frames, and 16 to 21 are accepted.
        Assert.InRange(back - lowest, 0.8f * expected, 1.05f * expected);
        // Checks each step on its own, so a fast start followed by a crawl cannot hide in the
        // total. No step may go down again or exceed the slower speed by more than a fifth. The
        // final step onto zero is left out.
        for (int i = lowest + 1; i < back; i++)
            Assert.InRange(positions[i] - positions[i - 1], 0f, slowdown * lastStepDown * 1.2f);
    }

    [Fact]
    public void AnEggWhoseTablesAreEmptyGrantsNothingSkipsTheReelAndLeadsBackToTheSlots()
    {
        using var scene = new EggsScene(FourEggs);
        UseTables(scene, [], []);
        int coins = DataSaver.Inst!.Money;
        scene.Tap("displayedEgg_0");
        var egg = scene.Slot(0).EggView!;
        scene.Tap("btnStartOpen");

        // Nothing waits for frames here: without a reward the reveal is not up after the tap, and
        // the slots are already back.
        Assert.False(scene.Reveal.IsShown);
        Assert.False(scene.Popup.IsShown);
        Assert.False(egg.IsAlive);
        Assert.Equal(coins, DataSaver.Inst.Money);
        // The egg is used up even though it paid nothing.
        Assert.Equal([1, 2, 3], scene.SlotLevels());
        Assert.True(scene.Visible("displayedEgg_0"));
        Assert.Equal(0, scene.Map.BlockersCount);
        Assert.Contains(scene.Game.Log, l => l.Line.StartsWith("[EggsManager] The egg held no reward", StringComparison.Ordinal));
    }
}
