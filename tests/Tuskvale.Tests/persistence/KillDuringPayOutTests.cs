/*
 * Proves that a pay-out survives a kill after any of its watched writes. Each test copies the save
 * folder before the pay-out, copies it again after every file written, and keeps the balances
 * reached at the end. It then starts a fresh game from each copy and accepts only the old state or
 * the new one; quests may also stand between claims. DataSaver.Inst is static, so one game is
 * closed before the next is started from a copy. The baseline must be on disk before the first
 * copy, because a copy holds files and nothing that is only in memory.
 */
using Engine;
using Tuskvale.Tests.Eggs;
using Tuskvale.Tests.Hunt;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Meta;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Persistence;

/// <summary>
/// The game killed after any write of a pay-out (the tap, the coin fly-in, the scene switch, the popup
/// closing): the next start finds the reward either not yet paid and still to be won or claimed, or
/// paid exactly once and claimed. Every prefix of the writes is tried.
/// </summary>
[Collection(GameCollections.Persistence)]
public sealed class KillDuringPayOutTests
{
    /// <summary>
    /// Winning the level at this index adds one egg to the queue, so money, level index and eggs
    /// all move in one pay-out.
    /// </summary>
    private const int LevelWithAnEgg = 1;

    /// <summary>Money, saved level index and eggs queued: what a won level pays.</summary>
    private readonly record struct WinState(int Money, int LevelIndex, int Eggs);

    /// <summary>
    /// The ways out of the win screen: skipping without an ad, and multiplying by an ad and then
    /// leaving for the board or for the next level.
    /// </summary>
    [Theory]
    [InlineData("btnSkip", null, AdNetworkMode.NoFill)]
    [InlineData("btnMultiply", "btnMerge", AdNetworkMode.Instant)]
    [InlineData("btnMultiply", "btnNextLevel", AdNetworkMode.Instant)]
    public void AWinKilledAtAnyWriteOfItsPayOutIsPaidOnceOrNotYet(string choice, string? wayOn, AdNetworkMode ads)
    {
        string dir = GameHarness.NewDataDir();
        WinState before, after;
        DiskSnapshots snapshots;
        using (var game = new GameHarness(dir))
        {
            var play = new HuntPlay(game);
            var hunt = play.StartLevel(saver => saver.LevelIndex = LevelWithAnEgg, ads);
            if (ads == AdNetworkMode.Instant)
            {
                // Multiplying plays an ad, so one must be loaded before the button is tapped.
                var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
                game.FramesUntil(() => adapter.IsReady(true));
            }
            // Copy 0 is the disk before the win. Watching starts after ForceWin, so the copies
            // that follow come from the writes made from the tap on.
            snapshots = new DiskSnapshots(dir);
            hunt.ForceWin();
            snapshots.Watch();
            play.TapWhenReady(choice);
            if (wayOn != null) play.TapWhenReady(wayOn);
            // The next level keeps the game out of the main scene, so that way waits for a new
            // level instead of the scene's name.
            if (wayOn == "btnNextLevel") play.WaitForLevel(hunt);
            else game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 1200);
            // Still watching, so writes that come shortly after the scene switch are copied too.
            game.Frames(30);
            snapshots.StopWatching();
            var saver = DataSaver.Inst!;
            after = new WinState(saver.Money, saver.LevelIndex, saver.EggSaves.EggsList.Count);
        }
        using (snapshots)
        {
            // Read by starting a game from copy 0, the same way as the later copies, so anything a
            // start itself changes is in both sides of the comparison.
            before = OnDisk(snapshots, 0);
            Assert.True(after.Money > before.Money, "the win paid nothing");
            Assert.Equal((LevelWithAnEgg + 1, before.Eggs + 1), (after.LevelIndex, after.Eggs));
            // The first copy is the baseline, so more than 3 means at least three writes after it.
            Assert.True(snapshots.Taken.Count > 3, "the pay-out wrote too few files to test");
            for (int i = 0; i < snapshots.Taken.Count; i++)
            {
                var state = OnDisk(snapshots, i);
                // Equality covers all three values: money paid without the level moving on matches
                // neither side and fails.
                Assert.True(state == before || state == after, $"killed after write {i}: {state}, neither {before} nor {after}");
            }
        }
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AQuestClaimKilledAtAnyWriteIsPaidOnceAndClaimedOrStillClaimable()
    {
        string dir = GameHarness.NewDataDir();
        DiskSnapshots snapshots;
        QuestState before, after;
        using (var scene = new QuestsScene(dataDir: dir))
        {
            scene.OpenQuests();
            scene.Tap("btnClose");
            // Every start quest done, so each kind of reward (an egg, money, diamonds) is claimed.
            scene.Progress.levelsCompleted = 1;
            scene.Progress.killsMade = 10;
            scene.Progress.mergePurchaseCount = 3;
            scene.OpenQuests();
            // Puts the finished, unclaimed quests on disk, so copy 0 can be started and claimed
            // like the others.
            DataSaver.Save();
            snapshots = new DiskSnapshots(dir);
            before = QuestState.Of(scene);
            snapshots.Watch();
            // Claimed in card order, which IsPaidPartOf relies on when it works out what has been
            // paid.
            for (int card = 0; card < 3; card++) scene.Tap($"btnClaim_{card}");
            scene.Tap("btnClose");
            snapshots.StopWatching();
            after = QuestState.Of(scene);
        }
        using (snapshots)
        {
            Assert.Equal(new[] { true, true, true }, after.Claimed);
            Assert.True(after.Money > before.Money && after.Diamonds > before.Diamonds && after.Eggs > before.Eggs, $"not every reward was paid: {before} -> {after}");
            for (int i = 0; i < snapshots.Taken.Count; i++)
            {
                // Disposed at the end of each round, before the next copy is started.
                using var again = new QuestsScene(dataDir: snapshots.CopyOf(i));
                var state = QuestState.Of(again);
                Assert.True(state.IsPaidPartOf(before, after), $"killed after write {i}: {state}, from {before} to {after}");
                again.OpenQuests();
                // Claims whatever the kill left open. With only the first quest claimed, cards 1
                // and 2 are tapped; in the end every copy must reach the same totals, so nothing
                // is lost or paid twice.
                for (int card = 0; card < 3; card++)
                    if (again.Visible($"btnClaim_{card}")) again.Tap($"btnClaim_{card}");
                again.Tap("btnClose");
                Assert.Equal(after, QuestState.Of(again));
            }
        }
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>First place's prize (money, diamonds and an egg) claimed with a kill after any of its writes.</summary>
    [Fact]
    public void ARacePrizeKilledAtAnyWriteIsPaidOnceAndClaimedOrStillWaiting()
    {
        string dir = GameHarness.NewDataDir();
        // A race that ended five minutes before the scene's start with the player first, so its
        // prize is waiting to be claimed.
        var ended = RaceScene.Race(place: 1, end: RaceScene.Start.AddMinutes(-5), delayed: true);
        DiskSnapshots snapshots;
        (bool Claimed, int Money, int Diamonds, int Eggs) before, after;
        using (var scene = new RaceScene(race: ended, dataDir: dir))
        {
            // The race has a save call of its own, so both are needed for copy 0 to hold the
            // balances and the waiting prize.
            DataSaver.Save();
            DataSaver.SaveRace();
            snapshots = new DiskSnapshots(dir);
            before = (scene.Data.isRewardClaimed, scene.Saves.Money, scene.Saves.Diamonds, scene.Saves.EggSaves.EggsList.Count);
            snapshots.Watch();
            scene.Manager.ClaimReward();
            // Nothing is waited for: the claim flag and the balances are expected to be settled
            // when ClaimReward returns.
            snapshots.StopWatching();
            after = (scene.Data.isRewardClaimed, scene.Saves.Money, scene.Saves.Diamonds, scene.Saves.EggSaves.EggsList.Count);
        }
        using (snapshots)
        {
            Assert.True(after.Claimed && after.Money > before.Money && after.Diamonds > before.Diamonds && after.Eggs == before.Eggs + 1, $"{before} -> {after}");
            for (int i = 0; i < snapshots.Taken.Count; i++)
            {
                // No race is passed in this time, so the scene has to find it in the copied files.
                using var again = new RaceScene(dataDir: snapshots.CopyOf(i));
                var state = (again.Data.isRewardClaimed, again.Saves.Money, again.Saves.Diamonds, again.Saves.EggSaves.EggsList.Count);
                Assert.True(state == before || state == after, $"killed after write {i}: {state}, neither {before} nor {after}");
                // Claimed again on every copy: an unpaid prize is paid now, and a paid one must
                // ignore the call. Both have to end at the same balances.
                again.Manager.ClaimReward();
                Assert.Equal(after, (again.Data.isRewardClaimed, again.Saves.Money, again.Saves.Diamonds, again.Saves.EggSaves.EggsList.Count));
            }
        }
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>Eggs queued, money, diamonds and creatures on the board: what opening an egg or a cage moves.</summary>
    private readonly record struct BoardState(int Eggs, int Money, int Diamonds, int Creatures, bool Cage);

    /// <summary>
    /// Reads the running game's saves in memory, so it serves both the live scene and a game
    /// started from a copy.
    /// </summary>
    private static BoardState BoardNow()
    {
        var saver = DataSaver.Inst!;
        // The rows are flattened because only the counts matter; a creature that lands in another
        // cell gives the same state.
        var cells = saver.MergeGrid.mergeRows.SelectMany(r => r.cells).ToList();
        return new BoardState(saver.EggSaves.EggsList.Count, saver.Money, saver.Diamonds,
            cells.Count(c => c.itemLevel is > 0 and < GlobalConfig.CageRewardItemId), cells.Any(c => c.itemLevel == GlobalConfig.CageRewardItemId));
    }

    /// <summary>
    /// The state is read before the using closes the game, and it is made of plain values, so it
    /// outlives the harness.
    /// </summary>
    private static BoardState BoardOnDisk(DiskSnapshots snapshots, int index)
    {
        using var game = new GameHarness(snapshots.CopyOf(index));
        game.BootToMergeScene();
        return BoardNow();
    }

    /// <summary>An egg opened onto a board with room (a creature) and onto a full one (money or diamonds).</summary>
    [Theory]
    [InlineData("0 1 0 1 0 | L L L L L | 1 1 1 1 1 | 1 1 1 1 1")]
    [InlineData("1 2 1 2 1 | L L L L L | 1 2 1 2 1 | 1 2 1 2 1")]
    public void AnEggOpenedWithAKillAfterAnyWriteIsPaidOnceOrStillWaits(string grid)
    {
        DiskSnapshots snapshots;
        BoardState before, after;
        // One egg whose wait is over, so it can be opened at once. The grid decides the pay: zeros
        // in the first row leave room for a creature, a first row without them turns it into money
        // or diamonds.
        using (var scene = new EggsScene([EggsScene.Started(0, EggsScene.Start.AddMinutes(-1), ready: true)], grid))
        {
            DataSaver.Save();
            snapshots = new DiskSnapshots(scene.DataDir);
            before = BoardNow();
            // Selecting the egg comes before watching, so the copies cover the opening alone.
            scene.Tap("displayedEgg_0");
            snapshots.Watch();
            scene.Tap("btnStartOpen");
            snapshots.StopWatching();
            after = BoardNow();
        }
        using (snapshots)
        {
            Assert.Equal(before.Eggs - 1, after.Eggs);
            // Gives the old state the new egg count, so the used egg does not count as a change.
            // If it still equals the new state, no creature, money or diamonds came in.
            Assert.True(after != before with { Eggs = after.Eggs }, $"the egg paid nothing: {before} -> {after}");
            for (int i = 0; i < snapshots.Taken.Count; i++)
            {
                var state = BoardOnDisk(snapshots, i);
                Assert.True(state == before || state == after, $"killed after write {i}: {state}, neither {before} nor {after}");
            }
        }
    }

    /// <summary>A cage's two rewards: money with a creature, and diamonds with money.</summary>
    [Theory]
    [InlineData("meat_250", "creature_3")]
    [InlineData("diamond_10", "meat_100")]
    public void ACageOpenedWithAKillAfterAnyWriteIsPaidOnceOrStillStands(string first, string second)
    {
        string dir = GameHarness.NewDataDir();
        DiskSnapshots snapshots;
        BoardState before, after;
        using (var board = new OfferBoard("38 0 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", dataDir: dir))
        {
            DataSaver.Save();
            snapshots = new DiskSnapshots(dir);
            before = BoardNow();
            board.TapCell(0, 0);
            var popup = board.Screen<GridCagePopUp>(GlobalConfig.UIGridCagePopup)!;
            // Both rewards are overwritten before the claim, so the row decides what is paid and
            // not what the popup held.
            popup.Rewards[0] = first;
            popup.Rewards[1] = second;
            snapshots.Watch();
            board.Scene.TapUi("btnClaimReward");
            // The cage opens over several frames; its closing log line marks the end, and one more
            // frame is watched for a last write.
            board.Game.FramesUntil(() => board.Logged("[OpenCageSequence] Result: true. Destroyed cage"));
            board.Game.Frames(1);
            snapshots.StopWatching();
            after = BoardNow();
        }
        using (snapshots)
        {
            // A cage that vanishes without moving money or diamonds fails here, before any copy is
            // tried.
            Assert.True(before.Cage && !after.Cage && (after.Money, after.Diamonds) != (before.Money, before.Diamonds), $"{before} -> {after}");
            for (int i = 0; i < snapshots.Taken.Count; i++)
            {
                var state = BoardOnDisk(snapshots, i);
                Assert.True(state == before || state == after, $"killed after write {i}: {state}, neither {before} nor {after}");
            }
        }
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>What the quests paid so far: each start quest's claimed flag and the balances it moves.</summary>
    private sealed record QuestState(bool[] Claimed, int Money, int Diamonds, int Eggs)
    {
        /// <summary>
        /// Must stay in card order: the flags and the rewards are both lined up by position in this
        /// list.
        /// </summary>
        private static readonly string[] Ids = ["start_levels", "start_kills", "start_buy"];

        public static QuestState Of(QuestsScene scene) => new(
            Ids.Select(id => scene.Quest(id).isClaimed).ToArray(), scene.Saves.Money, scene.Saves.Diamonds, scene.Saves.EggSaves.EggsList.Count);

        /// <summary>Some quests claimed, each with its own reward paid once, the others unpaid.</summary>
        public bool IsPaidPartOf(QuestState before, QuestState after)
        {
            var paid = new QuestState(before.Claimed.ToArray(), before.Money, before.Diamonds, before.Eggs);
            for (int q = 0; q < Claimed.Length; q++)
            {
                if (!Claimed[q]) continue;
                paid = paid with { Claimed = paid.Claimed.Select((c, i) => c || i == q).ToArray() };
            }
            // The number of claimed quests, k, fixes the balances to expect: the starting ones
            // plus the first k rewards.
            int claimed = Claimed.Count(c => c);
            // Claims go in card order, so k claims paid are the first k quests' rewards.
            var expected = Ids.Select(Pays).Take(claimed)
                .Aggregate((before.Money, before.Diamonds, before.Eggs), (s, r) => (s.Item1 + r.Item1, s.Item2 + r.Item2, s.Item3 + r.Item3));
            // The claimed flags must form an unbroken run from the first card. [true, false,
            // false] passes with the first reward paid, while [false, true, false] has k = 1 but
            // an unclaimed first card and is refused. With all three claimed the state must also
            // equal the final one.
            return Claimed.Take(claimed).All(c => c) && (Money, Diamonds, Eggs) == expected
                && (claimed < Claimed.Length || this == after);
        }

        /// <summary>What the shipped start quest pays, as (money, diamonds, eggs).</summary>
        private static (int, int, int) Pays(string id)
        {
            // Read from the shipped quest data, so changed reward values need no edit here; Single
            // throws if an id is missing or appears twice.
            var reward = Resources.LoadRecord<QuestsDataBaseSo>(QuestsDataBaseSo.ResourcePath)!.dataBase.startQuests.Single(q => q.id == id).reward;
            // Any type other than meat and diamond counts as one egg, whatever its value says.
            return reward.RewardType switch
            {
                RewardType.Meat => (reward.value, 0, 0),
                RewardType.Diamond => (0, reward.value, 0),
                _ => (0, 0, 1),
            };
        }

        /// <summary>
        /// A record's generated equality would compare the Claimed arrays by reference, and two
        /// separate reads of the same save would then differ. Here they are compared by content.
        /// </summary>
        public bool Equals(QuestState? other) =>
            other is not null && Claimed.SequenceEqual(other.Claimed) && (Money, Diamonds, Eggs) == (other.Money, other.Diamonds, other.Eggs);

        /// <summary>
        /// Leaves out Claimed: equal states have equal balances, so they still get equal hashes,
        /// and states that differ only in claims merely collide.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Money, Diamonds, Eggs);

        /// <summary>
        /// Written out so that a failed assertion lists the claimed flags; the generated text would
        /// print only the array's type.
        /// </summary>
        public override string ToString() => $"claimed [{string.Join(",", Claimed)}], money {Money}, diamonds {Diamonds}, eggs {Eggs}";
    }

    /// <summary>The state the next start of the game finds after a kill at snapshot <paramref name="index"/>.</summary>
    private static WinState OnDisk(DiskSnapshots snapshots, int index)
    {
        // Works on a fresh folder made from the copy, so whatever this start writes does not touch
        // the snapshot itself.
        using var game = new GameHarness(snapshots.CopyOf(index));
        game.BootToMergeScene();
        var saver = DataSaver.Inst!;
        return new WinState(saver.Money, saver.LevelIndex, saver.EggSaves.EggsList.Count);
    }
}
